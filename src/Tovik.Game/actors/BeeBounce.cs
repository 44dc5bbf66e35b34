using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Actors;

/// <summary>
/// A bee that strikes the drawn line throws sparks and its picture bounces back from the line and
/// settles, on real time. Only the picture moves; the bee's body flies on as the physics says.
/// </summary>
public sealed class BeeBounce : Component, ICollisionEnterHandler
{
    public const float Seconds = 0.22f, Recoil = 0.16f;

    public Transform? picture;
    Vector2 away;
    float left;

    public bool IsBouncing => left > 0f;

    protected override void OnDisable()
    {
        left = 0f;
        if (picture != null) picture.LocalPosition = Vector2.Zero;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Line") || collision.ContactCount == 0) return;
        var feel = RoundFeel.Instance;
        if (feel == null || !RoundFeel.Moves) return;
        feel.BeeStruck(collision.GetContact(0).Point);
        away = collision.Normal;
        left = Seconds;
    }

    protected override void LateUpdate()
    {
        if (left <= 0f || picture == null) return;
        left -= Time.UnscaledDeltaTime;
        // Once the round is lost the pictures keep the round's slowed tempo instead.
        if (RoundFeel.Instance?.Tempo.IsActive ?? false) left = 0f;
        if (left <= 0f)
        {
            picture.LocalPosition = Vector2.Zero;
            return;
        }
        // Out fast, back slowly: the offset peaks early and eases home.
        float t = 1f - left / Seconds;
        float reach = Recoil * MathF.Sin(MathF.PI * MathF.Sqrt(t));
        picture.Position = Transform.Position + away * reach;
    }
}
