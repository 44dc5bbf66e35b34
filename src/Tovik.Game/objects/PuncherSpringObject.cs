using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>A spring-loaded boxing glove as a level piece: it arms the glove and gives it its punch.</summary>
public sealed class PuncherSpringObject : ObjectBase
{
    [OptionalReference] public PuncherObject? puncher;
    /// <summary>Speed added to a punched body, units a second.</summary>
    public float force = 8f;
    /// <summary>Seconds the spring takes to stretch.</summary>
    public float durationPunch = 0.2f;

    public override void Prepare()
    {
        if (puncher == null) return;
        if (puncher.spring != null) puncher.spring.duration = durationPunch;
        puncher.SetActive(true);
    }

    public override void StartGame() => puncher?.SetActive(true);

    public override void EndGame() => puncher?.SetActive(false);
}
