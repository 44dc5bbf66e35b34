using System.ComponentModel.DataAnnotations;
using Tovik.Engine;
using Tovik.Game.Art;

namespace Tovik.Game.Session;

/// <summary>
/// The root of a loaded level: finds the level's heroes, hives and pieces, drives them through
/// the round, answers the bees' questions about targets and teleports, and rescans the
/// navigation graph every 0.7 s of game time while the round runs.
/// </summary>
public sealed class LevelManager : Component
{
    public const float RescanPeriod = 0.7f;

    public SupportLevel supportLevel;
    [Range(0, LevelLimits.Reach)] public float maxLength;

    /// <summary>The share of the ink budget the three-star length stands for; 0 is an unlimited budget.</summary>
    [Range(0, 100)] public float maxPercent3Star = 35f;
    public ILevelHero[] mainCharacter { get; private set; } = Array.Empty<ILevelHero>();
    public ILevelHive[] enemiesHomes { get; private set; } = Array.Empty<ILevelHive>();
    public ILevelPiece[] allObjectsInGame { get; private set; } = Array.Empty<ILevelPiece>();
    public PencilLengthSO? pencilLengthSO { get; private set; }
    public HintLineObj? hintLineLevel { get; private set; }
    [TemplateIgnore] public float currentLengthDraw;

    List<ITeleportMouth> teleportObjects = new();
    float timeControl;
    readonly List<Transform> candidates = new();

    /// <summary>Reads the ink data "DrawData/" + levelName (values out of range leave the level's own), collects the level's parts and dresses its scenery.</summary>
    public void Load(string levelName)
    {
        pencilLengthSO = Resources.TryLoadAsset<PencilLengthSO>("DrawData/" + levelName);
        if (pencilLengthSO != null && new ValueCheck().Find(pencilLengthSO) is { } problem)
        {
            Log.Error($"DrawData/{levelName}: {problem}");
            pencilLengthSO = null;
        }
        if (pencilLengthSO != null)
        {
            maxLength = pencilLengthSO.ThreeStarLength;
            maxPercent3Star = pencilLengthSO.PercentThreeStarLength;
        }
        Collect();
        LevelScenery.Dress(GameObject);
        hintLineLevel?.DisableHint();
        teleportObjects = new List<ITeleportMouth>();
        foreach (var o in allObjectsInGame)
            if (o is ITeleportMouth teleport) teleportObjects.Add(teleport);
    }

    /// <summary>Fills the part arrays from this root and its active descendants, in hierarchy order.</summary>
    public void Collect()
    {
        mainCharacter = CollectActive<ILevelHero>().ToArray();
        allObjectsInGame = CollectActive<ILevelPiece>().ToArray();
        enemiesHomes = CollectActive<ILevelHive>().ToArray();
        var hints = CollectActive<HintLineObj>();
        hintLineLevel = hints.Count > 0 ? hints[0] : null;
    }

    // Descendants switched off in the level file are left out; the root itself may still be
    // inactive (a level copied in the level-editor mode is activated after loading).
    List<T> CollectActive<T>() where T : class
    {
        var found = new List<T>();
        Walk(GameObject, found);
        return found;
    }

    static void Walk<T>(GameObject go, List<T> found) where T : class
    {
        go.GetComponents(found);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Walk(children[i].GameObject, found);
    }

    /// <summary>The round starts: hives release their bees, heroes and pieces come alive.</summary>
    public void StartGame()
    {
        foreach (var hive in enemiesHomes) hive.StartGame();
        foreach (var hero in mainCharacter) hero.Active();
        foreach (var o in allObjectsInGame)
            if (!o.IsDestroyed) o.StartGame();
    }

    public void EndGame()
    {
        foreach (var o in allObjectsInGame)
            if (!o.IsDestroyed) o.EndGame();
    }

    public void DeActiveMainCharacter()
    {
        foreach (var hero in mainCharacter) hero.DeActive();
    }

    public void SetWinGame()
    {
        foreach (var hero in mainCharacter) hero.Win();
    }

    public void StopBeesMovement()
    {
        foreach (var hive in enemiesHomes) hive.StopEnemies();
    }

    public void ChangeAnimScare()
    {
        foreach (var hero in mainCharacter) hero.Scare();
    }

    public void MainCharacterLaugh()
    {
        foreach (var hero in mainCharacter) hero.Idle();
    }

    public void ShowHintLevel() => hintLineLevel?.ShowHint();
    public void HideHintLevel() => hintLineLevel?.DisableHint();
    public void SetCurrentLength(float c) => currentLengthDraw = c;

    /// <summary>A hero chosen uniformly at random, or null in a level without heroes.</summary>
    public Transform? GetTarget() =>
        mainCharacter.Length == 0 ? null : mainCharacter[Rng.Range(0, mainCharacter.Length)].Transform;

    /// <summary>A hero the navigation graph connects to from, chosen at random; null when none is reachable.</summary>
    public Transform? CheckFindPathTovik(Transform from)
    {
        candidates.Clear();
        var gm = GameManager.Instance;
        foreach (var hero in mainCharacter)
            if (gm != null && gm.IsPathAvailable(from.Position, hero.Transform.Position)) candidates.Add(hero.Transform);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>A teleport the graph connects to from, chosen at random; null when none is reachable.</summary>
    public Transform? GetTeleportAvailable(Transform from)
    {
        candidates.Clear();
        var gm = GameManager.Instance;
        foreach (var teleport in teleportObjects)
            if (!teleport.IsDestroyed && gm != null && gm.IsPathAvailable(from.Position, teleport.Transform.Position))
                candidates.Add(teleport.Transform);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>True when every hive's bees are gone (true for a level without hives).</summary>
    public bool IsDeadAllBee()
    {
        foreach (var hive in enemiesHomes)
            if (!hive.IsDeadAllBee()) return false;
        return true;
    }

    // The round of this level has started: the session's phase says so for the level it plays.
    bool isStartGame => GameManager.Instance is { } gm && gm.current == this && gm.IsStartGame();

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (!isStartGame || gm == null || gm.State == STATE.ENDGAME) return;
        if (timeControl >= RescanPeriod)
        {
            timeControl = 0f;
            if (gm.IsGraphScanning) return;
            gm.ScanGraph();
        }
        timeControl += Time.DeltaTime;
    }

}
