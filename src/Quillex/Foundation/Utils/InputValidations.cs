using System.Text.RegularExpressions;

namespace Quillex.Foundation.Utils;

/// <summary>Judges what a parent typed.</summary>
public static partial class InputValidations
{
    private const string Atom = "[a-z0-9!#$%&'*+/=?^_`{|}~-]+";
    private const string DomainLabel = "[a-z0-9]([a-z0-9-]*[a-z0-9])?";

    public static bool IsValidEmail(string input) => Email().IsMatch(input);

    [GeneratedRegex($@"\A{Atom}(\.{Atom})*@({DomainLabel}\.)+{DomainLabel}\Z", RegexOptions.IgnoreCase)]
    private static partial Regex Email();
}
