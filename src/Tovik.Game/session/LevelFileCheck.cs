using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Session;

/// <summary>
/// Looks over a level that is built but asleep (under a switched-off parent, so no piece has set
/// itself up): poses within the stage's reach, every component's values (see <see cref="ValueCheck"/>),
/// no scene-wide singleton of its own, a LevelManager on the root, a hero and something that
/// threatens him (a hive or a level piece) among its active parts, and no more bees than
/// <see cref="LevelLimits.MaxBees"/>.
/// </summary>
internal sealed class LevelFileCheck
{
    readonly ValueCheck values = new();
    readonly Dictionary<string, int> seen = new(StringComparer.Ordinal);
    int heroes, hives, bees, pieces;

    /// <summary>The first problem as "object path: field: what is wrong" ("." is the root), or null.</summary>
    public static string? Find(GameObject root)
    {
        if (root.GetComponent<LevelManager>() == null) return ".: the root has no LevelManager";
        if (root.Transform.ChildCount == 0) return ".: the level has no objects";
        var check = new LevelFileCheck();
        return check.Walk(root, ".", true) ?? check.Parts();
    }

    string? Parts()
    {
        if (heroes == 0) return ".: the level has no hero (a MainCharacter)";
        // Without a hive or a piece nothing threatens the hero and the level wins by itself.
        if (hives == 0 && pieces == 0) return ".: the level has no hive (an EnemiesSpawn) and no piece to beat";
        if (bees > LevelLimits.MaxBees) return $".: its hives release {bees} bees, at most {LevelLimits.MaxBees}";
        return null;
    }

    string? Walk(GameObject go, string path, bool played)
    {
        if (Pose(go.Transform, path) is { } pose) return pose;
        foreach (var c in go.Components)
        {
            string? problem = IsSceneSingleton(c.GetType())
                ? $"{c.GetType().Name}: the game scene has its own; a level must not bring one"
                : values.Find(c) ?? EngineSizes(c);
            if (problem != null) return $"{path}: {problem}";
            // Objects switched off in the file are left out of the round (LevelManager.Collect).
            if (!played) continue;
            if (c is ILevelHero) heroes++;
            if (c is ILevelPiece) pieces++;
            if (c is ILevelHive hive)
            {
                hives++;
                bees += hive.BeeCount;
            }
        }
        var children = go.Transform.Children;
        seen.Clear();
        var names = new string[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            // Paths as references write them: the second "Bee" is "Bee#1".
            string name = children[i].GameObject.Name;
            int same = seen.GetValueOrDefault(name);
            seen[name] = same + 1;
            names[i] = same == 0 ? name : $"{name}#{same}";
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            string childPath = path == "." ? names[i] : $"{path}/{names[i]}";
            if (Walk(child, childPath, played && child.ActiveSelf) is { } problem) return problem;
        }
        return null;
    }

    static string? Pose(Transform t, string path)
    {
        if (ValueCheck.Point(t.LocalPosition, $"{path}: position") is { } local) return local;
        float r = t.LocalRotation;
        if (!float.IsFinite(r) || MathF.Abs(r) > LevelLimits.MaxNumber) return $"{path}: rotation: {ValueCheck.Show(r)} is not a finite angle within ±{ValueCheck.Show(LevelLimits.MaxNumber)}";
        if (!IsScale(t.LocalScale)) return $"{path}: scale: ({ValueCheck.Show(t.LocalScale.X)}, {ValueCheck.Show(t.LocalScale.Y)}) is not within ±{ValueCheck.Show(LevelLimits.MinScale)} … {ValueCheck.Show(LevelLimits.MaxScale)} on each axis";
        if (ValueCheck.Point(t.Position, $"{path}: position in the world") is { } world) return world;
        return null;
    }

    static bool IsScale(Vector2 s) => IsScale(s.X) && IsScale(s.Y);

    static bool IsScale(float s) => float.IsFinite(s) && MathF.Abs(s) >= LevelLimits.MinScale && MathF.Abs(s) <= LevelLimits.MaxScale;

    // The engine's colliders carry no [Range] (they keep a size above zero themselves).
    static string? EngineSizes(Component c) => c switch
    {
        CircleCollider circle => Size(circle.Radius, "CircleCollider.Radius"),
        BoxCollider box => Size(box.Size.X, "BoxCollider.Size.x") ?? Size(box.Size.Y, "BoxCollider.Size.y"),
        _ => null,
    };

    static string? Size(float size, string field) =>
        size <= LevelLimits.Reach ? null : $"{field}: {ValueCheck.Show(size)} is more than {ValueCheck.Show(LevelLimits.Reach)}";

    // GameManager, the pool, the drawer...: one per scene, and Instance finds whichever wakes first.
    static bool IsSceneSingleton(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>)) return true;
        return false;
    }
}
