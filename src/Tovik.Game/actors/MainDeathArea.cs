using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Actors;

/// <summary>
/// Decides what a touch does to the hero: a bee loses the round (he kicks at the first, looks hurt
/// from the third), spikes kill him, deadly liquids and pits kill him and make him vanish.
/// Works as a trigger or as a solid collider.
/// </summary>
public sealed class MainDeathArea : Component, ITriggerEnterHandler, ICollisionEnterHandler
{
    public const string BeeTag = "Bee";

    public MainCharacter? mainCharacter;
    public int counting;

    public void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    public void OnCollisionEnter(Collision collision) => Touch(collision.GameObject);

    /// <summary>The contact rules, for whatever touched the area.</summary>
    public void Touch(GameObject other)
    {
        var hero = mainCharacter;
        if (hero == null) return;
        if (other.CompareTag(BeeTag))
        {
            if (hero.IsDead()) return;
            counting++;
            hero.Lose(DieReason.BEE);
            if (counting == 1) hero.BeeKick();
            else if (counting >= 3) hero.BeeHurted();
            return;
        }
        if (other.CompareTag("Pike"))
        {
            if (hero.IsDead()) return;
            hero.Lose(DieReason.PIKE);
            hero.Dead();
        }
        else if (other.CompareTag("Pike_Die"))
        {
            Log.Info("Tu nhien chet: " + other.Name);
            hero.Dead();
            hero.Lose(ReasonOf(other.Name));
            hero.GameObject.SetActive(false);
        }
        else
        {
            return;
        }
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, sound.explosion_death);
        EffectManager.Instance?.SpawnEffect(Transform.Position, 3f);
    }

    /// <summary>"Up" in the name gives UPDIE, else "Down" gives DOWNDIE, else LIQUID (case-sensitive).</summary>
    public static DieReason ReasonOf(string name) =>
        name.Contains("Up", StringComparison.Ordinal) ? DieReason.UPDIE
        : name.Contains("Down", StringComparison.Ordinal) ? DieReason.DOWNDIE
        : DieReason.LIQUID;
}
