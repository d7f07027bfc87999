namespace Quillex.Foundation.Platform;

/// <summary>Shows an object in the Test environment only.</summary>
public sealed class EnableOnDebug(Node debugObject) : Component
{
    protected override void OnCreated()
    {
        if (debugObject.Active)
            Log.Error("EnableOnDebug object should be disabled in the inspector.");
        debugObject.Active = Config.Configuration.CurrentEnvironment == Config.Environment.Test;
    }
}
