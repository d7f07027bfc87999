using Quillex.Catalogue;

namespace Quillex.Screens.WorldMap;

/// <summary>The title of the open map, on a plate in the world's colour.</summary>
public sealed class MapName(Label text, Plate image) : Component
{
    public string textFormat = "Text_level{0}courses";

    protected override void OnFirstFrame()
    {
        text.Node.Name = GameState.CurrentWorld switch
        {
            Globals.EndgamesWorldIndex => "Text_Endgames",
            Globals.PlayChessWorldIndex => "Text_PlayChess",
            var world => string.Format(textFormat, world),
        };
        text.Node.Tag = Globals.TextTag;
        Globals.LoadAllText();
        image.Color = Files.CurrentWorldConfig.ThumbnailColor;
    }
}
