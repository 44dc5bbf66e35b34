namespace Tovik.Game.Art;

/// <summary>Something a skin wears over the coat; each kind sits on one part of the rig (<see cref="Accessory.Part"/>).</summary>
public enum AccessoryKind
{
    // On the head, over the ears.
    TopHat, Crown, PartyHat, Beanie, Cap, SantaHat, WitchHat, WizardHat, ChefHat, CowboyHat, PirateHat, SpaceHelmet, Bow, BunnyEars, Headband,
    // Over the eyes.
    Glasses, Sunglasses, EyePatch, Monocle,
    // Round the neck.
    Collar, Scarf, BowTie, Bandana,
    // Down the back.
    Cape,
}
