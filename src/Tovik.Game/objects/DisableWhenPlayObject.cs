namespace Tovik.Game.Objects;

/// <summary>A piece shown only while the player draws: it vanishes when the round starts and stays gone.</summary>
public sealed class DisableWhenPlayObject : ObjectBase
{
    public override void Prepare() { }
    public override void StartGame() => GameObject.SetActive(false);
    public override void EndGame() { }
}
