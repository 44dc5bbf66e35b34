/*
 * Keeps a bee's animation and its EnemyMovement in step, so that callers such as EnemiesSpawn
 * drive both through one component. Either part may be missing and is then skipped. A round calls
 * Init, GoStraight and Active in that order, and DeActive ends it.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;

namespace Tovik.Game.Actors;

/// <summary>One bee's look and entry point: idle while waiting, flying while in play.</summary>
public sealed class EnemyCharacter : Component
{
    public EnemyMovement? enemyMovement;
    public RigAnimation? beeAnim;
    public string flyAnim = "fly";
    public string idleAnim = "idle";

    public void Init()
    {
        beeAnim?.PlayAnimation(0, idleAnim, true);
        enemyMovement?.Init();
    }

    public void Active()
    {
        beeAnim?.PlayAnimation(0, flyAnim, true);
        enemyMovement?.Active();
    }

    public void DeActive()
    {
        beeAnim?.PlayAnimation(0, idleAnim, true);
        enemyMovement?.StopMovement();
    }

    public void GoStraight(Vector2 direction) => enemyMovement?.GoStraight(direction);
}
