using System.Collections;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The photo button: reads the screen with <see cref="capturepanal3"/> shown and the two
/// <see cref="capture"/> objects hidden, flashes, shows the result panels and saves the picture
/// into the gallery album "pastelia".
/// </summary>
public sealed class CaptureScreenshot : Component
{
    private const string Album = "pastelia";
    private const string FileNamePattern = "dress img {0}.png";

#pragma warning disable CS0649 // bound by the scene
    public SceneObject? capture;
    public SceneObject? capture2;
    public SceneObject? blink;
    public SceneObject? capturepanal;
    public SceneObject? capturepanal2;
    public SceneObject? capturepanal3;
#pragma warning restore CS0649

    /// <summary>Every press starts one more capture, beside any still running.</summary>
    public void TakeAShot2() => StartRoutine(TakeScreenshotAndSave());

    private IEnumerator TakeScreenshotAndSave()
    {
        capturepanal3!.SetActive(true);
        capture!.SetActive(false);
        capture2!.SetActive(false);
        yield return Wait.EndOfFrame;

        // The frame just drawn is the one the first step changed.
        var screen = Engine.Services.Capture;
        int width = screen.Width, height = screen.Height;
        var picture = screen.Make(width, height);
        try
        {
            screen.Read(picture, 0, 0, width, height, 0, 0);
            yield return Wait.EndOfFrame;

            blink!.SetActive(true);
            yield return Wait.RealSeconds(0.3f);

            blink.SetActive(false);
            yield return Wait.RealSeconds(0.2f);

            capturepanal!.SetActive(true);
            capturepanal2!.SetActive(true);
            capture.SetActive(true);
            capture2.SetActive(true);
            yield return Wait.EndOfFrame;

            capturepanal3.SetActive(false);
            var answer = Engine.Services.Gallery.Save(picture, Album, FileNamePattern);
            Log.Write("Permission result: " + answer);
        }
        finally
        {
            // Also when a step fails (an unbound field, a gallery error): the picture is this routine's alone.
            screen.Release(picture);
        }
    }
}
