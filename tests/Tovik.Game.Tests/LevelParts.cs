using Tovik.Game.Actors;
using Tovik.Game.Session;

namespace Tovik.Game.Tests;

/// <summary>The level root's heroes and hives as the actors they are, for tests that look inside them.</summary>
static class LevelParts
{
    public static MainCharacter[] Heroes(this LevelManager level) => level.mainCharacter.Cast<MainCharacter>().ToArray();

    public static EnemiesSpawn[] Hives(this LevelManager level) => level.enemiesHomes.Cast<EnemiesSpawn>().ToArray();
}
