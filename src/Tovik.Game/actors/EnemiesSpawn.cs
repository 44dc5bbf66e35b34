using System.Collections;
using System.ComponentModel.DataAnnotations;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Session;

namespace Tovik.Game.Actors;

/// <summary>A hive: at the start of play it takes its bees from the pool and launches them the way it faces.</summary>
public sealed class EnemiesSpawn : Component, ILevelHive
{
    public const float SortingChangeDelay = 1.5f;

    /// <summary>Most bees one hive releases; a level file asking for more is refused, and the hive never exceeds it.</summary>
    public const int MaxBees = 50;

    [Range(0, MaxBees)] public int numberOfEnemies = 4;
    public List<EnemyCharacter> listEnemies { get; private set; } = new();
    public SpriteRenderer[] hivesObject = Array.Empty<SpriteRenderer>();

    public int BeeCount => Math.Clamp(numberOfEnemies, 0, MaxBees);

    /// <summary>Releases the hive's bees, all at once, then brings its sprites forward 1.5 s later.</summary>
    public void StartGame()
    {
        var pool = PoolingSystem.Instance;
        if (pool == null) return;
        for (int i = 0, count = BeeCount; i < count; i++)
        {
            var bee = pool.SpawnBee();
            bee.GameObject.SetActive(true);
            bee.Transform.Position = Transform.Position;
            bee.Init();
            listEnemies.Add(bee);
            float flip = Transform.LocalScale.X < 0f ? -1f : 1f; // a mirrored hive launches the other way
            bee.GoStraight(Transform.Right * flip);
            bee.Active();
        }
        StartRoutine(BringForward());
    }

    IEnumerator BringForward()
    {
        yield return WaitFor.Seconds(SortingChangeDelay);
        foreach (var sprite in hivesObject ?? [])
            if (sprite != null) sprite.SortingOrder = 2;
    }

    /// <summary>Stops every bee of this hive that is still flying.</summary>
    public void StopEnemies()
    {
        for (int i = 0; i < numberOfEnemies && i < listEnemies.Count; i++)
            if (listEnemies[i].GameObject.ActiveSelf) listEnemies[i].DeActive();
    }

    /// <summary>True when none of the hive's bees is active (true for a hive that released none).</summary>
    public bool IsDeadAllBee()
    {
        for (int i = 0; i < numberOfEnemies && i < listEnemies.Count; i++)
            if (listEnemies[i].GameObject.ActiveSelf) return false;
        return true;
    }
}
