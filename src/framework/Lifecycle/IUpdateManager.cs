namespace Tamu.Service;

public delegate void RequestUpdateEventHandler();

/// <summary>Tells services when it is time to refresh their data: late in the frame, and each handler once at most.</summary>
public interface IUpdateManager
{
    /// <summary>The internet has answered; at most once in ten minutes.</summary>
    event RequestUpdateEventHandler? NetworkAvailable;

    event RequestUpdateEventHandler? HourPassed;

    /// <summary>A local calendar day has begun.</summary>
    event RequestUpdateEventHandler? DayPassed;

    event RequestUpdateEventHandler? BackgroundEntered;

    event RequestUpdateEventHandler? ForegroundEnteredDefault;

    /// <summary>The app is back after <see cref="ForegroundEnteredDefaultDeltaTime"/> or longer.</summary>
    event RequestUpdateEventHandler? ForegroundEnteredAfterDefaultDeltaTime;

    TimeSpan ForegroundEnteredDefaultDeltaTime { get; set; }

    void SubscribeToForegroundEnteredAfterCustomDeltaTime(RequestUpdateEventHandler method, TimeSpan deltaTime);

    void UnsubscribeFromForegroundEnteredAfterCustomDeltaTime(RequestUpdateEventHandler method, TimeSpan deltaTime);
}
