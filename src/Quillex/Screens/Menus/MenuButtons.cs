namespace Quillex.Screens.Menus;

/// <summary>What the menu screens' account buttons do.</summary>
public sealed class MenuButtons : Component
{
    public void ButtonSignOut() => PublicFunctions.Logout();

    public void ButtonManageAccount() => PublicFunctions.ManageAccount();
}
