/*
 * Looks clips up by name in a sound bank and stores them in the sound manager's fields, which hold
 * what was fetched at that moment, so a different bank is heard only after another call.
 */
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Game.Boot;

/// <summary>Puts the sound bank's clips on the sound manager's named fields.</summary>
public static class SoundBankClips
{
    /// <summary>
    /// SoundBankSwap.Apply calls this once the real bank is made, overwriting the silent clips; it
    /// starts and stops no channel, and the music list is set by the caller.
    /// </summary>
    public static void Fill(SoundManager s, Bank bank)
    {
        s.bug_fly = bank.Get(ClipNames.BugFly);
        s.bug_collision = bank.Get(ClipNames.BugCollision);
        s.tovik_hurt = bank.Get(ClipNames.TovikHurt);
        s.explosion_death = bank.Get(ClipNames.ExplosionDeath);
        s.explosion_bomb = bank.Get(ClipNames.ExplosionBomb);
        s.teleportSound = bank.Get(ClipNames.TeleportSound);
        s.coinFly = bank.Get(ClipNames.CoinFly);
        s.claimCoinEffect = bank.Get(ClipNames.ClaimCoinEffect);
        s.claimCoinBtn = bank.Get(ClipNames.ClaimCoinBtn);
        s.hintShowEffect = bank.Get(ClipNames.HintShowEffect);
        s.claimCoinBtnNext = bank.Get(ClipNames.ClaimCoinBtnNext);
        s.dogTrollLaugh = bank.Get(ClipNames.DogTrollLaugh);
        s.button_Open_Sound = bank.Get(ClipNames.ButtonOpenSound);
        s.button_Close_Sound = bank.Get(ClipNames.ButtonCloseSound);
        s.popup_Open_Sound = bank.Get(ClipNames.PopupOpenSound);
        s.popup_Close_Sound = bank.Get(ClipNames.PopupCloseSound);
        s.winAfterLaugh = bank.Get(ClipNames.WinAfterLaugh);
        s.winTing = bank.Get(ClipNames.WinTing);
        s.win_Star = bank.Get(ClipNames.WinStar);
        s.win_Handshake = bank.Get(ClipNames.WinHandshake);
        s.win_MainSfx = bank.Get(ClipNames.WinMainSfx);
        s.lose_MainSfx = bank.Get(ClipNames.LoseMainSfx);
        s.tickWin = bank.Get(ClipNames.TickWin);
        s.tickLose = bank.Get(ClipNames.TickLose);
        // The bee buzz and drawing loop are not assigned here: SoundBankSwap puts them straight on
        // their channels, waiting until each is quiet.
        s.line_thud = bank.Get(ClipNames.LineThud);
    }
}
