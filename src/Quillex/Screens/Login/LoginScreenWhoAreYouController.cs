namespace Quillex.Screens.Login;

/// <summary>Asks whether the account is for a child at home or for a class.</summary>
public sealed class LoginScreenWhoAreYouController(SignUpModalController signUpModalController) : Component
{
    /// <summary>A parent's account begins with the child's name, and its sheet verifies the parent's address.</summary>
    public void ParentButton() => signUpModalController.ShowEnterNameModal();

    public void TeacherButton() => LoginScreenController.instance?.OpenSignupTeacherPanel();

    public void BackButton() => LoginScreenController.instance?.OpenWelcomePanel();

    public void AlreadyMemberButton() => LoginScreenController.instance?.OpenLoginPanel();
}
