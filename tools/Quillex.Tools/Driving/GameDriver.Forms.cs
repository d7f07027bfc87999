using Quillex.Widgets.Gate;

namespace Quillex.Tools.Driving;

/// <summary>Filling in forms, and doing a parent's sums.</summary>
public partial class GameDriver
{
    /// <summary>Taps the field of this name and types over whatever it holds.</summary>
    public void Fill(string fieldName, string text)
    {
        Press(fieldName);
        if (TextField.Focused?.Node.Name != fieldName)
            throw Fault($"\"{fieldName}\" did not take the focus");

        PressKey(Key.A, command: true);
        PressKey(Key.Backspace);
        Type(text);
    }

    /// <summary>The result of the question that the open gate shows.</summary>
    public int SolveParentalGate()
    {
        WaitUntil(() => Reachable("key 0") is not null, "the parental gate");
        var words = Find<ParentalGate>().Question.Split(' ');
        return int.Parse(words[0]) + int.Parse(words[1] + words[2]);
    }

    public void PassParentalGate()
    {
        foreach (var digit in SolveParentalGate().ToString())
            Press($"key {digit}");
    }
}
