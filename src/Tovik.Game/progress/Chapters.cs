namespace Tovik.Game.Progress;

/// <summary>
/// The chapters and the lock rules every level button follows. Chapter c holds levels
/// L × (c − 1) + 1 to min(L × c, TOTAL_LEVEL) (L = <see cref="GameConfig.LevelPerChapter"/>);
/// level n is open when it is at most the highest level reached (pLevel), which is the current
/// level; a chapter opens as soon as the highest level reached lies in it (or beyond). Stars and
/// passes are read from the save store.
/// </summary>
public static class Chapters
{
    const int L = GameConfig.LevelPerChapter;

    /// <summary>How many chapters there are: ceil(TOTAL_LEVEL / L).</summary>
    public static int Count => (GameConfig.TOTAL_LEVEL + L - 1) / L;

    public static int FirstLevel(int chapter) => L * (chapter - 1) + 1;

    public static int LastLevel(int chapter) => Math.Min(L * chapter, GameConfig.TOTAL_LEVEL);

    public static int LevelCount(int chapter) => Math.Max(0, LastLevel(chapter) - FirstLevel(chapter) + 1);

    /// <summary>The chapter a level lies in.</summary>
    public static int Of(int level) => (Math.Max(level, 1) + L - 1) / L;

    /// <summary>
    /// The chapter of the highest level reached, kept within the chapters that exist: after the
    /// last level every chapter is done and the last one is the one to show.
    /// </summary>
    public static int Current => Math.Clamp(Of(SLSystem.pLevel), 1, Count);

    public static bool IsChapterLocked(int chapter) => Of(SLSystem.pLevel) < chapter;

    public static bool IsLevelLocked(int level) => level > SLSystem.pLevel;

    public static bool IsCurrentLevel(int level) => level == SLSystem.pLevel;

    /// <summary>The stored stars of the chapter's levels.</summary>
    public static int Stars(int chapter)
    {
        int total = 0;
        for (int n = FirstLevel(chapter); n <= LastLevel(chapter); n++) total += SLSystem.GetStarInLevel(n);
        return total;
    }

    /// <summary>The chapter's levels with a star record (passed, whatever the stars).</summary>
    public static int Passed(int chapter)
    {
        int passed = 0;
        for (int n = FirstLevel(chapter); n <= LastLevel(chapter); n++)
            if (SLSystem.IsPassLevel(n)) passed++;
        return passed;
    }

    /// <summary>The most stars a chapter can hold: three for each of its levels.</summary>
    public static int MaxStars(int chapter) => 3 * LevelCount(chapter);
}
