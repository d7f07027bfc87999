using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>A little flame for each mistake. The row appears with the first, and shows how many places are left.</summary>
public sealed class MistakeFires : Component
{
    private const float Size = 46;

    private readonly Picture[] _flames =
        [.. Enumerable.Range(0, Game.MistakesThatLose - 1).Select(_ => Ui.Image(new Sprite("effects/flame"), Size).Hidden())];

    public MistakeFires() => this.OnPlate(72).Hidden()
        .With(Ui.Row(-2, _flames.Select(flame => Ui.Image(new Sprite("effects/flame-out"), Size).With(flame))).At(0, 3));

    public int Lit => _flames.Count(flame => flame.Node.Active);

    public void Light(int index)
    {
        Node.Show();
        _flames[index].Node.Show();
        _flames[index].PopIn(0.5f);
        _flames[index].Wobble(14, 1.5f, swings: 5);
    }

    public void PutOut()
    {
        Node.Hide();
        Array.ForEach(_flames, flame => flame.Node.Hide());
    }
}
