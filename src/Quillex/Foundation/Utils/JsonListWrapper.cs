namespace Quillex.Foundation.Utils;

/// <summary>The object that a JSON array is read through, as a list.</summary>
public sealed class JsonListWrapper<T>
{
    public List<T> items = [];
}
