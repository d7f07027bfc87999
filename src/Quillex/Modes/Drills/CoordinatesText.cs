using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Hud;
using Quillex.Widgets;

namespace Quillex.Modes.Drills;

/// <summary>The name of the square that the knight is sent to, large beside the board.</summary>
public sealed class CoordinatesText : Component
{
    private const float Height = 190;

    private readonly Label _text = Ui.Words("", 120);

    public CoordinatesText()
    {
        instance = this;
        this.OnPlate(Height, Palette.Gold).With(_text.Fill(12, 14, 12, 20));
    }

    public static CoordinatesText? instance { get; private set; }

    public string Text => _text.Text;

    public void Show()
    {
        Node.Show();
        _text.Text = "";
    }

    /// <summary>A file's letter is a line of the translations, so that each language names the files its own way.</summary>
    public void Set(int row, int column)
    {
        var language = Globals.UserLanguage();
        var letter = ((char)('a' + column)).ToString();
        Globals.AdjustText(_text, Globals.Translate(letter) + (Board.GridSize - row), language);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
