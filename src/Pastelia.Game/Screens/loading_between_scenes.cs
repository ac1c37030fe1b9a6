using System.Collections;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The loading screen: builds the main scene in the background behind a progress bar and lets
/// it in once five seconds of frame time have passed (later if the build takes longer).
/// </summary>
/// <remarks>
/// Two writers share the bar. The routine starts inside the first-frame callback and, after
/// that, resumes after each frame's per-frame callback, so while the load is below 0.9 the bar
/// ends every frame but the first at the load's progress; afterwards it shows the seconds.
/// </remarks>
public sealed class loading_between_scenes : Component
{
#pragma warning disable CS0649 // bound by the scene
    public ProgressBar? slider;
#pragma warning restore CS0649
    private bool IsDone;
    private float fTime;
    private BackgroundLoad? async_operation;

    private void OnFirstFrame() => StartRoutine(StartLoad("MAIN"));

    public IEnumerator StartLoad(string strSceneName)
    {
        async_operation = Engine.SceneLoader.LoadInBackground(strSceneName);
        async_operation.AllowActivation = false;
        if (IsDone) yield break;
        IsDone = true;
        // A held load stops at 0.9. One that failed stops short of it: the engine has logged why,
        // and the bar goes over to the seconds rather than freeze.
        while (async_operation.Progress < 0.9f && !async_operation.Failed)
        {
            slider!.Value = async_operation.Progress;
            yield return Wait.NextFrame;
        }
    }

    private void OnFrame()
    {
        fTime = fTime + Time.DeltaTime;
        slider!.Value = fTime;
        // Letting in a load already let in changes nothing; with no load there is nothing to let in.
        if (fTime >= 5.0f && async_operation is { } load) load.AllowActivation = true;
    }
}
