using Quillex.Catalogue;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>Starts games in the wanted language and window, saves their frames, and notes what is wrong in them.</summary>
public sealed class Studio(string folder, LanguageType language, (int Width, int Height) window)
{
    public LanguageType Language => language;

    public int Count { get; private set; }

    public HashSet<string> Problems { get; } = [];

    /// <summary>A game on its first frame.</summary>
    public GameDriver Start(GameOptions? options = null) => new((options ?? new GameOptions()) with { Window = window });

    /// <summary>A new guest on the courses screen.</summary>
    public GameDriver StartAsGuest(GameOptions? options = null)
    {
        var game = Start(options);
        game.BecomeGuest(language);
        return game;
    }

    /// <summary>Lets the animations settle, with the pointer out of the way, and saves the frame.</summary>
    public void Shoot(GameDriver game, string name, float settleSeconds = 0.8f)
    {
        game.Host.Loop.Input.LosePointer();
        game.Wait(settleSeconds);
        game.Host.SavePng(Path.Combine(folder, name + ".png"));
        Count++;

        Problems.UnionWith(game.TakeErrors().Select(error => $"{name}: {error}"));
        Problems.UnionWith(game.Labels.Where(label => label.IsIllegible).Select(label => $"{name}: \"{label.Text}\" does not fit or lacks a glyph"));
        Problems.UnionWith(game.Host.Lines.Select(line => line.Text).Where(text => text.StartsWith("Dictionary doesn't contain")));
        Problems.UnionWith(game.Labels.Select(label => label.Node.Name).Where(IsUntranslated).Select(name => $"{name} lacks a language"));
    }

    /// <summary>A shown key whose line leaves some language blank, which the game covers with English.</summary>
    private static bool IsUntranslated(string name) =>
        name.StartsWith(Globals.TextPrefix)
        && Globals.LocalizationDictionary?.GetValueOrDefault(name[Globals.TextPrefix.Length..]) is { } texts
        && texts.Any(string.IsNullOrWhiteSpace);
}
