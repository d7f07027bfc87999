namespace Quillex.Foundation.Services;

/// <summary>The remote parameters.</summary>
public static class RemoteConfig
{
    /// <summary>By map index, as decimal text.</summary>
    public static readonly RemoteParameter<Dictionary<string, MapSettings>> MapSettings =
        new(RemoteDefault.MapsKey, RemoteJson.Default.DictionaryStringMapSettings);

    public static readonly RemoteParameter<MovementSettings> MovementSettings =
        new(RemoteDefault.MovementKey, RemoteJson.Default.MovementSettings);

    public static readonly RemoteParameter<bool> AllLevelsOpen = new(RemoteDefault.AllLevelsOpenKey, RemoteJson.Default.Boolean);

    public static readonly RemoteParameter<bool> PlayChessLevelsOpen =
        new(RemoteDefault.PlayChessLevelsOpenKey, RemoteJson.Default.Boolean);

    /// <summary>The movement settings to move by: every speed in them is above 0.</summary>
    public static MovementSettings Movement => MovementSettings.Get().WithUsableSpeeds();
}
