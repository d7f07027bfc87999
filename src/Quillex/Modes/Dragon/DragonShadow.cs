using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Dragon;

/// <summary>The soft shadow that stays on the ground under a flying dragon, and shrinks as it climbs.</summary>
public sealed class DragonShadow : Component
{
    private static readonly Sprite Shadow = new("monsters/dragon-shadow");

    /// <summary>Under the pieces that stand, so that only the dragon flies over them.</summary>
    private const int Order = 1;

    /// <summary>A flying dragon spreads its wings wider than it stands.</summary>
    private const float GroundSize = 1.2f;

    private Monster _dragon = null!;

    /// <summary>The dragon's shadow, made the first time it flies.</summary>
    public static DragonShadow On(Monster dragon)
    {
        var shadow = dragon.Node.GetAll<DragonShadow>().FirstOrDefault() ?? dragon.Node.Add(new DragonShadow { _dragon = dragon }.Fill().Having(new Picture(Shadow)));
        shadow.Node.Order = Order;
        shadow.Node.Show();
        return shadow;
    }

    /// <summary>Puts the shadow on a point of the ground, whatever the height and size of the dragon.</summary>
    public void Follow(Vector2 ground)
    {
        var (lift, scale) = (_dragon.Node.Position - ground, _dragon.Node.Scale.X);
        var height = Math.Clamp(lift.Length() / DefeatTheDragon.DRAGON_FLIGHT_JUMP_HEIGHT, 0, 1);
        Node.Position = -lift / scale;
        Node.Scale = new Vector2((GroundSize - 0.25f * height) / scale);
    }

    public void Land()
    {
        (Node.Position, Node.Scale) = (Vector2.Zero, Vector2.One);
        Node.Hide();
    }
}
