namespace Quillex.Screens.Videos;

/// <summary>A lesson's title in Hebrew and in English; every language but Hebrew gets the English one.</summary>
public sealed record VideoName(string Hebrew, string English);
