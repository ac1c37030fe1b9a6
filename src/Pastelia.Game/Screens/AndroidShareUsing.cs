using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>The share button: a plain-text share intent with the game's sentence and store page, through a chooser.</summary>
public sealed class AndroidShareUsing : Component
{
    private const string subject = "파스텔리아는 힐링 옷입히기 게임입니다!나만의 개성 넘치는 캐릭터를 꾸며보세요!";
    private const string body = BuildSettings.StorePageLink;

    private const string IntentClass = "android.content.Intent";

    public void Share()
    {
        var bridge = Engine.Services.Share;
        BridgeClass? intentClass = null;
        BridgeObject? intentObject = null;
        BridgeClass? holder = null;
        BridgeObject? currentActivity = null;
        BridgeObject? chooser = null;
        try
        {
            intentClass = bridge.WrapClass(IntentClass);
            intentObject = bridge.NewObject(IntentClass);
            Drop(intentObject, intentObject.Call("setAction", intentObject.GetStaticString("ACTION_SEND")));
            Drop(intentObject, intentObject.Call("setType", "text/plain"));
            Drop(intentObject, intentObject.Call("putExtra", intentObject.GetStaticString("EXTRA_SUBJECT"), subject));
            Drop(intentObject, intentObject.Call("putExtra", intentObject.GetStaticString("EXTRA_TEXT"), body));
            holder = bridge.ActivityHolder();
            currentActivity = holder.GetStaticObject(ShareBridge.CurrentActivityField);
            chooser = intentClass.CallStatic("createChooser", intentObject, "Share Via");
            currentActivity.CallVoid("startActivity", chooser);
        }
        finally
        {
            // The reverse order of making, also when a step failed; what was never made is skipped.
            chooser?.Release();
            currentActivity?.Release();
            holder?.Release();
            intentObject?.Release();
            intentClass?.Release();
        }
    }

    // The intent's setters hand back a wrapper that is not kept; when it is the intent itself it stays.
    private static void Drop(BridgeObject intent, BridgeObject? result)
    {
        if (result is not null && !ReferenceEquals(result, intent)) result.Release();
    }
}
