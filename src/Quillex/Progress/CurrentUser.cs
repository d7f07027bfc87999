namespace Quillex.Progress;

/// <summary>The part of <see cref="GameState"/> that holds the user's record.</summary>
public static class CurrentUser
{
    private static User? s_save;
    private static SaveLoad.UserType s_type;

    static CurrentUser() => Statics.ResetOnStart(() => (s_save, s_type) = (null, SaveLoad.UserType.Home));

    /// <summary>The record, on the screens that only open once a user is loaded.</summary>
    public static User Record => s_save ?? throw new InvalidOperationException("No user is loaded.");

    extension(GameState)
    {
        public static User? CurrentSave
        {
            get => s_save;
            set => s_save = value;
        }

        public static SaveLoad.UserType Type
        {
            get => s_type;
            set => s_type = value;
        }
    }
}
