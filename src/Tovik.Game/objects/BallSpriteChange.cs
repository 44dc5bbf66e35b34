using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Objects;

/// <summary>Gives a ball one of its looks, chosen at random when it first becomes active.</summary>
public sealed class BallSpriteChange : Component
{
    public SpriteRenderer? mainSpr;
    public Sprite[] spriteChange = Array.Empty<Sprite>();

    protected override void Awake()
    {
        if (mainSpr == null) return;
        if (spriteChange.Length == 0)
        {
            Log.Warning($"BallSpriteChange on '{Name}' has no looks to choose from");
            return;
        }
        mainSpr.Sprite = spriteChange[Rng.Range(0, spriteChange.Length)];
    }
}
