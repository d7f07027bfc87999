namespace Quillex.Screens.Areas;

/// <summary>A button that tells someone when a press on it begins.</summary>
public interface INotifyingButtonWhenInteracted
{
    void ButtonIsInteracting();
}
