namespace Tovik.Game.Session;

/// <summary>The pool of bees, lines and end caps, as the session sees it between levels.</summary>
public interface IRoundPool
{
    /// <summary>Takes every pooled object back, inactive, ready for the next level.</summary>
    void RePool();
}
