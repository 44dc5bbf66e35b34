using System.Numerics;
using Tovik.Engine.Navigation;

namespace Tovik.Engine.Tests.Navigation;

/// <summary>A headless world with one pathfinder over a fake set of obstacles, and helpers to ask for paths.</summary>
internal sealed class NavScene : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Pathfinder Pathfinder;
    public readonly FakeObstacles Obstacles;
    public readonly List<NavPath> Answers = new();
    public readonly List<bool> AnswerErrors = new(); // as seen in the callback: error paths are recycled after it

    /// <summary>The full level area, 10.8 × 19.2 around the origin, nodes of 0.2, agent radius 0.2.</summary>
    public NavScene(FakeObstacles obstacles, Action<Pathfinder>? configure = null)
    {
        Obstacles = obstacles;
        Pathfinder = new GameObject("pathfinder").AddComponent<Pathfinder>();
        Pathfinder.ObstacleQuery = obstacles;
        configure?.Invoke(Pathfinder);
        Pathfinder.Scan();
    }

    /// <summary>A map of unit cells, '#' blocked, agent radius 0, so each character is one node.</summary>
    public static NavScene FromMap(params string[] rows) =>
        new(FakeObstacles.FromMap(rows), p =>
        {
            p.NodeSize = 1f;
            p.AgentRadius = 0f;
            p.Width = rows[0].Length;
            p.Height = rows.Length;
            p.Center = new Vector2(rows[0].Length, rows.Length) / 2f;
        });

    /// <summary>Centre of map cell (x, y), y counted from the bottom row.</summary>
    public static Vector2 Cell(int x, int y) => new(x + 0.5f, y + 0.5f);

    public PathRequester NewRequester(string name = "bee") => new GameObject(name).AddComponent<PathRequester>();

    public void Receive(NavPath path)
    {
        Answers.Add(path);
        AnswerErrors.Add(path.Error);
    }

    /// <summary>Requests one path and steps frames until it is answered.</summary>
    public NavPath PathBetween(Vector2 from, Vector2 to)
    {
        var requester = NewRequester();
        int before = Answers.Count;
        requester.StartPath(from, to, Receive);
        Assert.True(Host.RunUntil(() => Answers.Count > before, 10), "no answer within 10 frames");
        return Answers[^1];
    }

    public void Dispose() => Host.Dispose();
}
