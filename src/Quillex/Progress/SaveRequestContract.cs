namespace Quillex.Progress;

/// <summary>The body of the backend save: the whole record, every time.</summary>
public sealed class SaveRequestContract
{
    public User? userSave;
}
