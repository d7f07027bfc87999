/*
 * Answers from a stored marker key, which the first question writes, and remembers the answer in
 * memory.
 */
namespace Quillex.Foundation.Services;

/// <summary>Tells whether this is the first run of the installation.</summary>
public static class InstallStateService
{
    public const string FirstOpenKey = PrefKeys.FirstOpen;

    private static bool? s_isFirstOpenCached;

    static InstallStateService() => Statics.ResetOnStart(() => s_isFirstOpenCached = null);

    /// <summary>
    /// Cached because MarkOpened writes the key: asking the store again would turn true into false
    /// within the same run.
    /// </summary>
    public static bool IsFirstOpen() => s_isFirstOpenCached ??= MarkOpened();

    private static bool MarkOpened()
    {
        if (PlayerPrefsService.HasKey(FirstOpenKey))
            return false;

        PlayerPrefsService.SetInt(FirstOpenKey, 1);
        PlayerPrefsService.Save();
        return true;
    }
}
