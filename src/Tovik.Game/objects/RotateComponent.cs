using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>
/// Spins its piece during the round: rotateSpeed degrees clockwise every frame (a frame's step,
/// not scaled by its length). Frames in which no game time passes (the pause) do not turn it.
/// </summary>
public sealed class RotateComponent : ObjectBase
{
    public float rotateSpeed = 100f;
    bool isStarted;

    public bool IsStarted => isStarted;

    public override void Prepare() => isStarted = false;
    public override void StartGame() => isStarted = true;
    public override void EndGame() => isStarted = false;

    protected override void Update()
    {
        if (!isStarted || Time.DeltaTime <= 0f) return;
        Transform.LocalRotation -= rotateSpeed;
    }
}
