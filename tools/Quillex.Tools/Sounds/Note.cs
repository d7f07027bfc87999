namespace Quillex.Tools.Sounds;

/// <summary>One entry of a line of music, placed and measured in steps.</summary>
public readonly record struct Note(string Name, int Step, int Length)
{
    /// <summary>Reads a line with one word for each step: "-" holds the note before, "." rests, "|" is a bar line.</summary>
    public static IEnumerable<Note> Read(string line)
    {
        var words = line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return words
            .Select((word, step) => new Note(word, step, 1 + words.Skip(step + 1).TakeWhile(next => next == "-").Count()))
            .Where(note => note.Name is not ("-" or "."));
    }
}
