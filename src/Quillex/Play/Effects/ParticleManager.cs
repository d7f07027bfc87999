/*
 * Turns board events into effects under the singleton's node. The burst methods work out a
 * position and a clip and end in Burst, which adds a Particle that destroys its own node when
 * finished; the check ray and the explosion cloud are added to the same node. The mistake fires
 * are reached through Fires, which must be set before a fire is lit or put out.
 */
using Quillex.Play.Boards;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Effects;

/// <summary>The board's effects, with their sounds.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    private const float ExplosionSize = 6;

    public MistakeFires Fires = null!;

    /// <summary>A cup has a sound of its own.</summary>
    public static void CreateTakePieceParticle(int x, int y, bool isCup = false, bool withSound = true) =>
        CreateTakePieceParticleNoGrid(CellCoordinates.GetCellPosition(x, y), isCup, withSound);

    public static void CreateTakePieceParticle(int x, int y, AudioClip? clip) => CreateTakePieceParticle(CellCoordinates.GetCellPosition(x, y), clip);

    public static void CreateTakePieceParticle(Vector2 position, AudioClip? clip) => Burst(ParticleStyles.Take, position, clip);

    /// <summary>
    /// The clip is null for a cup even when withSound is true; the burst looks the same either way.
    /// </summary>
    public static void CreateTakePieceParticleNoGrid(Vector2 position, bool isCup, bool withSound) =>
        CreateTakePieceParticle(position, withSound && !isCup ? Sounds.takePieceSound : null);

    public static void CreatePromotionParticle(int x, int y) =>
        Burst(ParticleStyles.Promotion, CellCoordinates.GetCellPosition(x, y), Sounds.promotionSound);

    /// <summary>
    /// Averages the positions of the two cells, so a single burst appears midway between them.
    /// </summary>
    public static void CreateCastlingParticle(int x, int y, int newX, int newY) => Burst(
        ParticleStyles.Castling, (CellCoordinates.GetCellPosition(x, y) + CellCoordinates.GetCellPosition(newX, newY)) / 2, Sounds.castlingSound);

    public static void CreateCheckParticle(int x, int y, int newX, int newY) =>
        Instance.Node.Add(new ParticleRayCheck(new Attack(x, y, newX, newY)));

    public static void CreateChecks(IEnumerable<Attack> checks)
    {
        foreach (var (x, y, targetX, targetY) in checks)
            CreateCheckParticle(x, y, targetX, targetY);
    }

    /// <summary>
    /// Takes an index from zero: Game.Mistake passes numMistakes - 1, so the first mistake lights
    /// fire 0 and the fourth fire 3, while the fifth loses the level instead.
    /// </summary>
    public static void ActiveFireParticle(int n)
    {
        Instance.Fires.Light(n);
        Sounds.Play(Sounds.explosionSound);
    }

    /// <summary>The comic cloud of a lost level.</summary>
    public static void ActiveExplosionParticle()
    {
        Burst(ParticleStyles.Smoke, Vector2.Zero, Sounds.largeExplosionSound);
        var cloud = Instance.Node.Add(new Picture(new Sprite("effects/boom")).Sized(ExplosionSize).Named("Explosion"));
        cloud.PopIn(0.4f);
        // Runs alongside the pop-in, which is not awaited; InBack starts slowly, so the cloud
        // stays visible while it grows.
        cloud.FadeTo(0, 1.4f, Ease.InBack).Then(cloud.Node.Destroy);
    }

    public static void UnActiveFireParticles()
    {
        Instance.Fires.PutOut();
        // Also cuts short bursts, rays and clouds that are still running.
        Instance.Node.DestroyChildren();
    }

    public static void Burst(ParticleStyle style, Vector2 position, AudioClip? clip = null)
    {
        Instance.Node.Add(new Particle(style).At(position.X, position.Y));
        Sounds.Play(clip);
    }
}
