/*
 * Tests the click, push, back and hyperlink controls, mostly through real screens, input and
 * frames. The usual path is to register screens on a ScreenTestHost, load scene A additively, push
 * states until they settle, then feed input and run frames. Requests land in the state machine's
 * queue, so tests read queueCount right after a request and the stack once the machine is idle.
 * The drag and preload tests need no pushed screen.
 */
using Brask.Lattice.Facet;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;
using Exit = Brask.Lattice.Facet.StateConfiguration.ExitBehviour;

namespace Deepbite.Game.Tests.Screens;

[Collection(WeaveCollection.Name)]
public sealed class ButtonTests
{
    // Press at (100, 100); the release point decides with drag clicks ignored, the click event without.
    [Theory]
    [InlineData(true, 120f, 110f, 1)]   // 22.4 px: a click
    [InlineData(true, 100f, 132f, 0)]   // exactly 32 px: a drag
    [InlineData(false, 300f, 300f, 1)]  // only the click event counts, wherever the release was
    public void DragClicksAreToldByTheDistanceFromThePress(bool ignoreDrag, float upX, float upY, int expected)
    {
        using var t = new ScreenTestHost();
        var button = new GameObject("button").AddComponent<CountingClick>();
        button.ignoreDragClicks = ignoreDrag;
        var down = new PointerEventData(null) { position = new Vector2(100f, 100f) };
        var up = new PointerEventData(null) { position = new Vector2(upX, upY) };
        // The handlers are called by hand in pointer order. The click arrives even after a long
        // drag, so the button itself must compare the press and release points and drop it.
        button.OnPointerDown(down);
        button.OnPointerUp(up);
        button.OnPointerClick(up);
        Assert.Equal(expected, button.clicks);
    }

    [Fact]
    public void APushButtonClickedThroughTheEventSystemPushesItsState()
    {
        using var t = new ScreenTestHost();
        var b = t.Screen("B", 2);
        // The content callback fills this in, so it may be read only once screen A is up.
        RectTransform? buttonRect = null;
        var a = t.Screen("A", 1, content: root =>
        {
            var go = new GameObject("Push");
            go.transform.SetParent(root.transform, false);
            buttonRect = go.AddComponent<RectTransform>();
            buttonRect.sizeDelta = new Vector2(300f, 120f);
            go.AddComponent<Image>();
            go.AddComponent<PushStateButton>().stateConfig = b;
        });
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.Host.RunFrame();

        var cam = ScreenTestHost.StateOf("A")!.GetComponent<Canvas>()!.worldCamera;
        var at = RectTransformUtility.WorldToScreenPoint(cam, buttonRect!.position);
        t.Input.SetMousePosition(at);
        // Moving, pressing and releasing each get their own frame, so the pointer is over the
        // button before it goes down and is down before it comes up.
        t.Host.RunFrame();
        t.Input.PressMouse(0);
        t.Host.RunFrame();
        t.Input.ReleaseMouse(0);
        // The push is queued and takes several frames; the wait ends when the machine is idle with
        // B on top, or fails after 120 frames and prints the stack.
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Stack() == "A,B", 120), t.Stack());
    }

    [Fact]
    public void EscapePopsThePopupOnceAndOnlyTheCurrentStatesButtonReacts()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1, content: root => AddBackButton(root));
        // A stays loaded under the popup with its input disabled. Both screens have a back button
        // that listens for Escape, so two requests would show that A's button had reacted too.
        var p = t.Screen("P", 2, Exit.DisableInput, State.StateType.Popup, content: root => AddBackButton(root));
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.PushAndSettle(p);

        t.Input.Press(KeyCode.Escape);
        t.Host.RunFrame();
        Assert.Equal(1, t.Machine.queueCount);   // one back step, from the popup's button only
        // The key goes up before the pop is carried out, so it is no longer held when A gets its
        // input back.
        t.Input.Release(KeyCode.Escape);
        Assert.True(t.Host.RunUntil(() => t.Idle, 120));
        Assert.Equal("A", t.Stack());
        Assert.False(ScreenTestHost.IsLoaded("P"));
        Assert.True(ScreenTestHost.StateOf("A")!.inputEnabled);

        // A is now the only state on the stack, so another Escape must change nothing; the extra
        // frames give an unwanted pop time to show.
        t.Input.Press(KeyCode.Escape);
        t.Host.RunFrame();
        t.Input.Release(KeyCode.Escape);
        t.Host.RunFrames(3);
        Assert.Equal(0, t.Machine.queueCount);
        Assert.Equal("A", t.Stack());
    }

    [Fact]
    public void ABackButtonAsksForAtMostOneBackStepPerFrame()
    {
        using var t = new ScreenTestHost();
        BackStateButton? first = null, second = null;
        // Three states deep, so that both back steps requested below have a state to return to.
        var a = t.Screen("A", 1);
        var b = t.Screen("B", 2);
        var c = t.Screen("C", 3, content: root =>
        {
            first = AddBackButton(root).GetComponent<BackStateButton>();
            second = AddBackButton(root).GetComponent<BackStateButton>();
        });
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.PushAndSettle(b);
        t.PushAndSettle(c);

        // A click and the back key in one frame: two requests of the same button in the same frame.
        first!.PushState();
        first.PushState();
        // No frame has run since the first request, so nothing has left the queue and the count
        // shows exactly what was accepted.
        Assert.Equal(1, t.Machine.queueCount);
        // Another button in the same frame still counts.
        second!.PushState();
        Assert.Equal(2, t.Machine.queueCount);
    }

    [Fact]
    public void APushButtonCanPreloadItsStateWhenEnabled()
    {
        // The button is read from JSON so that its state and preload flag are set before it is
        // enabled; with AddComponent it would be enabled before the test could set them.
        using var t = new ScreenTestHost(null, null, ("Push.json", """
            { "components": [ { "$type": "Button" }, { "$type": "Brask.Lattice.Facet.PushStateButton",
                "m_stateConfig": { "asset": "B" }, "m_preloadState": true } ] }
            """), ("B.json", """{ "$type": "Brask.Lattice.Facet.Demo.ScreenDemoStateConfig", "m_stateId": 2, "m_scenes": ["BScene"] }"""));
        t.Runtime.Scenes.Register("BScene", _ => new GameObject("b"));
        EngineObject.Instantiate(Resources.Load<GameObject>("Push")!);
        Assert.True(t.Host.RunUntil(() => ScreenTestHost.IsLoaded("BScene"), 30));
        // Preloading loads the scene but keeps its root inactive, as the state has not been
        // pushed.
        Assert.False(SceneManager.GetSceneByName("BScene").GetRootGameObjects()[0].activeSelf);
    }

    static RectTransform AddBackButton(GameObject root)
    {
        var go = new GameObject("Back");
        go.transform.SetParent(root.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(200f, 100f);
        go.AddComponent<Image>();
        // Needed by the Escape test, which drives these buttons by key and not by pointer.
        go.AddComponent<BackStateButton>().allowPhoneInput = true;
        return rect;
    }
}

/// <summary>A click control that counts its clicks.</summary>
public sealed class CountingClick : BaseButtonClick
{
    /// <summary>
    /// Rises only for clicks that the base class lets through, which is what the drag test
    /// measures.
    /// </summary>
    public int clicks;
    protected override void OnButtonClick() => clicks++;
}

[Collection(WeaveCollection.Name)]
public sealed class HyperlinkTests
{
    // Character 0 is in the web link, 9 in the file link, 5 in no link ("open and file").
    [Theory]
    [InlineData(0, "https://example.com/a")]
    [InlineData(9, null)]
    [InlineData(5, null)]
    public void OnlyAWebLinkUnderThePointerIsOpened(int character, string? expected)
    {
        using var t = new ScreenTestHost();
        TextLabel? label = null;
        UIOpenHyperlink? link = null;
        var a = t.Screen("A", 1, content: root =>
        {
            var go = new GameObject("Links");
            go.transform.SetParent(root.transform, false);
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(900f, 80f);
            label = go.AddComponent<TextLabel>();
            // Tags take up no characters, so the indices follow the visible text "open and file":
            // 0 is the o of open, 5 the a of and, 9 the f of file.
            label.text = "<link=https://example.com/a>open</link> and <link=file:///etc/passwd>file</link>";
            link = go.AddComponent<UIOpenHyperlink>();
        });
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.Host.RunFrame();
        var cam = ScreenTestHost.StateOf("A")!.GetComponent<Canvas>()!.worldCamera!;
        // The recorder takes the place of the link opener, so the test sees the requested address
        // and no browser is started.
        var opener = new RecordingUrlOpenerBackend();
        link!.SetUp(label!, cam);
        link.LinkOpener = opener;

        ref var c = ref label!.textInfo.characterInfo[character];
        // Aims at the middle of the character, halfway between its left and right edges and
        // between its top and bottom, then goes from label space through world space to screen
        // pixels.
        var local = new Vector3((c.origin.X + c.xAdvance) * 0.5f, (c.ascender + c.descender) * 0.5f, 0f);
        t.Input.SetMousePosition(RectTransformUtility.WorldToScreenPoint(cam, label.transform.TransformPoint(local)));
        t.Host.RunFrame();
        // The event carries no position of its own, so the link is found from the mouse position
        // set above, after a frame has taken it in.
        link.OnPointerClick(new PointerEventData(null));

        Assert.Equal(expected is null ? [] : new[] { expected }, opener.Opened);
        // Characters 5 and 9 both open nothing; the warning tells a refused link from a miss.
        if (character == 9) Assert.Contains(t.Messages(LogType.Warning), m => m.StartsWith("Refused to open", StringComparison.Ordinal));
    }
}
