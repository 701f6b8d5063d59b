namespace Slipangle.Engine.Ads;

/// <summary>
/// What puts a rewarded video on the screen. The engine knows nothing of how an ad looks: the content registers a
/// presenter with <see cref="AdService.Presenter"/>, and the presenter answers through the showing it is handed,
/// with <see cref="AdShowing.Finish"/> when the video has run to its end or <see cref="AdShowing.CloseEarly"/> when
/// the player shut it before.
/// </summary>
public interface IAdPresenter
{
    void Present(AdShowing showing);
}
