namespace Tovik.Game.Services;

/// <summary>The platform's in-app review sheet: ask for a flow, then launch it; both answer later.</summary>
public interface IReviewService
{
    /// <summary>Asks for a review flow; done(ticket) or done(null) on an error.</summary>
    void RequestFlow(Action<object?> done);

    /// <summary>Shows the sheet for a ticket; done() when the platform says it has finished.</summary>
    void LaunchFlow(object ticket, Action done);
}
