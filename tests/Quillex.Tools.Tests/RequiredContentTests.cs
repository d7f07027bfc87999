using System.Reflection;
using System.Runtime.CompilerServices;
using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Progress;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Tests;

/// <summary>
/// Finds the pictures and clips that the game's code and tables ask for, and fails on any that the content lacks,
/// so that a missing file shows before a child meets an empty square or a silent press.
/// </summary>
[Collection(OneGame.Name)]
public sealed class RequiredContentTests
{
    private const long ContentBudget = 15L * 1024 * 1024;

    [Fact]
    public void Every_picture_and_clip_the_game_asks_for_is_shipped()
    {
        using var game = new GameDriver();
        game.BecomeGuest();
        var (sprites, clips) = Asked();

        Assert.True(sprites.Count > 150, $"Only {sprites.Count} pictures were found; the search has lost its way.");
        string[] missing =
        [
            .. sprites.SelectMany(sprite => sprite.Name.Split('+')).Distinct().Where(layer => !File.Exists(Content.PathOf($"art/{layer}.svg")))
                .Select(layer => $"art/{layer}.svg"),
            .. clips.Where(clip => !File.Exists(clip.Path)).Select(clip => $"audio/{clip.Name}.ogg"),
        ];
        Assert.True(missing.Length == 0, "Missing: " + string.Join(", ", missing.Order()));
    }

    [Fact]
    public void The_content_stays_within_its_budget()
    {
        var bytes = Directory.GetFiles(Repository.Content, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);
        Assert.InRange(bytes, 0, ContentBudget);
    }

    private static (HashSet<Sprite>, HashSet<AudioClip>) Asked()
    {
        HashSet<Sprite> sprites = [];
        HashSet<AudioClip> clips = [];

        // Every picture and clip that a class keeps at hand, whoever wrote the class and wherever it stands.
        foreach (var value in typeof(App).Assembly.GetTypes().Where(type => !type.IsGenericTypeDefinition && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral)
            .Select(field => field.GetValue(null)))
        {
            switch (value)
            {
                case Sprite sprite: sprites.Add(sprite); break;
                case IEnumerable<Sprite> many: sprites.UnionWith(many.OfType<Sprite>()); break;
                case ParticleStyle style: sprites.UnionWith(style.Sprites); break;
                case AudioClip clip: clips.Add(clip); break;
                case IEnumerable<AudioClip> many: clips.UnionWith(many.OfType<AudioClip>()); break;
            }
        }

        // The pictures that are looked up by name as the game goes.
        foreach (var set in Enum.GetValues<PieceType>())
            sprites.UnionWith(Kinds.All.SelectMany(kind => new[] { Sides.White, Sides.Black }.Select(color => Sprites.GetPiece(color, kind, set))));
        sprites.UnionWith(new[] { 1, 3, 5, 9, 100 }.Select(Sprites.GetValue));
        sprites.UnionWith(Enumerable.Range(0, 10).Select(Sprites.GetOpponent));
        foreach (var key in Files.Instance.Assets.Keys)
        {
            sprites.Add(AssetProvider.GetItemSprite(key) ?? throw new InvalidDataException($"The item \"{key}\" has no picture."));
            if (AssetProvider.GetItemHitSound(key) is { } hit)
                clips.Add(hit);
        }

        sprites.UnionWith(Files.Instance.Themes.Values.Select(look => look.Theme));
        sprites.UnionWith(Files.Instance.Worlds.Where(world => world.IsInCarousel).Select(world => world.Thumbnail));
        return (sprites, clips);
    }
}
