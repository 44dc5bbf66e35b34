using Tovik.Game.Session;

namespace Tovik.Game.Tests.Architecture;

/// <summary>
/// The game's folders form layers: a folder may use the folders below it and never one above it.
/// News travels upward by events and small interfaces that the lower folder declares.
/// </summary>
public class FolderEdgeTests
{
    /// <summary>
    /// Bottom to top. A folder may depend on any folder of a lower rank; folders of equal rank
    /// stay independent of each other. Change this table only with the picture in docs/architecture.md.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Ranks = new Dictionary<string, int>
    {
        ["Services"] = 0,
        ["Progress"] = 1,
        ["Art"] = 2,
        ["Sound"] = 2,
        ["Session"] = 3,
        ["Drawing"] = 4,
        ["Actors"] = 5,
        ["Objects"] = 6,
        ["Ui"] = 7,
        ["Boot"] = 8,
        ["Gallery"] = 8,
    };

    const string Root = "Tovik.Game.";

    [Fact]
    public void Every_game_type_lives_in_a_ranked_folder()
    {
        var unplaced = GameTypes().Where(t => t.Namespace != null && !t.Name.StartsWith('<')).Select(FolderOf).Where(f => f == null || !Ranks.ContainsKey(f)).Distinct().ToList();
        Assert.True(unplaced.Count == 0, "Types outside the ranked folders: " + string.Join(", ", GameTypes().Where(t => FolderOf(t) is not { } f || !Ranks.ContainsKey(f)).Select(t => t.FullName).Take(10)));
    }

    [Fact]
    public void No_folder_uses_a_folder_above_it_or_beside_it()
    {
        var offences = new List<string>();
        foreach (var type in GameTypes())
        {
            var from = FolderOf(type);
            if (from == null || !Ranks.TryGetValue(from, out int fromRank)) continue;
            foreach (var used in TypeReferences.Of(type))
            {
                if (used.Assembly != type.Assembly) continue;
                var to = FolderOf(used);
                if (to == null || to == from || !Ranks.TryGetValue(to, out int toRank)) continue;
                if (toRank >= fromRank)
                    offences.Add($"{Outermost(type).FullName} uses {Outermost(used).FullName} ({from} may not depend on {to})");
            }
        }
        offences = offences.Distinct().Order().ToList();
        Assert.True(offences.Count == 0, "Upward folder edges:\n" + string.Join("\n", offences));
    }

    static IEnumerable<Type> GameTypes() => typeof(GameManager).Assembly.GetTypes();

    static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    static string? FolderOf(Type t)
    {
        var ns = Outermost(t).Namespace;
        if (ns == null || t.Name.StartsWith('<') || !ns.StartsWith(Root, StringComparison.Ordinal)) return null;
        var rest = ns[Root.Length..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }
}
