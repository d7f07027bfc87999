namespace Quillex.Accounts.Cloud;

/// <summary>What hears of a Google sign-in before the backend does: the cloud service signs the same account in.</summary>
public interface ILoginListener
{
    Task OnLogin(string token);

    void OnSignOut();
}
