using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Drawing;
using Tovik.Game.Session;

namespace Tovik.Game.Actors;

/// <summary>The three pools a kind each.</summary>
public enum TypePool { BEE = 0, LINE = 1, CIRCLE = 2 }

/// <summary>
/// Keeps every bee, drawn line and end cap alive across levels: made once, then reused. An object
/// is in use when its place in its list is below the list's index; nothing is ever destroyed.
/// </summary>
public sealed class PoolingSystem : Singleton<PoolingSystem>, ILinePool, IRoundPool
{
    public static readonly Vector2 NewBeePosition = new(1000, 1000);
    public static readonly Vector2 FreedPosition = new(100, 100);

    public Template? beeTemplate;
    public Template? lineTemplate;
    public Template? circleGapTemplate;

    public List<EnemyCharacter> bees { get; private set; } = new();
    public List<LineDraw> lines { get; private set; } = new();
    public List<CircleCollider> circles { get; private set; } = new();
    public int beeIndex { get; private set; }
    public int lineIndex { get; private set; }
    public int circleIndex { get; private set; }

    /// <summary>The next free bee; a new one is made at (1000, 1000) when none is free.</summary>
    public EnemyCharacter SpawnBee()
    {
        if (beeIndex >= bees.Count) bees.Add(Make<EnemyCharacter>(beeTemplate, "bee", NewBeePosition));
        return bees[beeIndex++];
    }

    /// <summary>The next free line object.</summary>
    public LineDraw SpawnLine()
    {
        if (lineIndex >= lines.Count) lines.Add(Make<LineDraw>(lineTemplate, "line", Vector2.Zero));
        return lines[lineIndex++];
    }

    /// <summary>The next free end cap.</summary>
    public CircleCollider SpawnCircleGAP()
    {
        if (circleIndex >= circles.Count) circles.Add(Make<CircleCollider>(circleGapTemplate, "end cap", Vector2.Zero));
        return circles[circleIndex++];
    }

    /// <summary>Frees everything: caps, lines (reset) and bees go back under the pool, inactive.</summary>
    public void RePool()
    {
        beeIndex = 0;
        lineIndex = 0;
        circleIndex = 0;
        foreach (var cap in circles) Park(cap.GameObject, FreedPosition);
        foreach (var line in lines)
        {
            Park(line.GameObject, FreedPosition);
            line.Init();
            line.GameObject.SetActive(false);
        }
        foreach (var bee in bees) Park(bee.GameObject, FreedPosition);
    }

    /// <summary>Frees the end caps only.</summary>
    public void RePoolCircles()
    {
        circleIndex = 0;
        foreach (var cap in circles) Park(cap.GameObject, Vector2.Zero);
    }

    void Park(GameObject go, Vector2 at)
    {
        go.Transform.SetParent(Transform);
        go.Transform.Position = at;
        go.Transform.Rotation = 0f;
        go.SetActive(false);
    }

    T Make<T>(Template? template, string what, Vector2 at) where T : Component
    {
        var go = template?.Instantiate(Transform)
            ?? throw new InvalidOperationException($"PoolingSystem: no {what} template");
        go.Transform.Position = at;
        go.Transform.Rotation = 0f;
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"PoolingSystem: the {what} template has no {typeof(T).Name}");
    }
}
