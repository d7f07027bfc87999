namespace Quillex.Foundation;

/// <summary>The root that survives every scene change; the app-wide services hang under it.</summary>
public sealed class Managers : Singleton<Managers>;
