using System.Text.RegularExpressions;
using Quillex.Foundation.Config;

namespace Quillex.Widgets.Gate;

/// <summary>A sum or difference that a parent can solve and a small child cannot.</summary>
public sealed partial record GateQuestion(string Text, string Answer)
{
    /// <summary>A mistake in the settings must not lock parents out, so the built-in questions step in.</summary>
    public static GateQuestion[] FromSettings()
    {
        if (ReadAll(Configuration.Settings.GateQuestions) is { } questions)
            return questions;

        Log.Error("GateQuestions must list sums or differences with two-digit results, such as \"27 + 38, 83 - 47\".");
        return ReadAll(new AppSettings().GateQuestions)!;
    }

    private static GateQuestion[]? ReadAll(string list)
    {
        var texts = list.Split(',');
        var questions = texts.Select(Read).OfType<GateQuestion>().ToArray();
        return questions.Length == texts.Length ? questions : null;
    }

    private static GateQuestion? Read(string text)
    {
        if (Form().Match(text) is not { Success: true, Groups: var found })
            return null;

        var (first, sign, second) = (int.Parse(found[1].Value), found[2].Value, int.Parse(found[3].Value));
        var result = sign == "+" ? first + second : first - second;
        return result is >= 10 and <= 99 ? new GateQuestion($"{first} {sign} {second} =", result.ToString()) : null;
    }

    [GeneratedRegex("^ *([0-9]{1,3}) *([+-]) *([0-9]{1,3}) *=? *$")]
    private static partial Regex Form();
}
