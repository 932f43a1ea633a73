/*
 * Loads the WidgetGallery scene from the repository's content folder into a headless host and
 * operates it by mouse, keyboard and code. Open starts the host, collects logged errors and runs
 * two frames; the test then checks the layout, presses two buttons and moves a slider. Input is
 * scripted, so a press or release takes effect only when the next frame runs.
 */
using Deepbite.Engine.Tests.Content;
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class GalleryContentTests
{
    /// <summary>
    /// The caller owns the returned host and data folder and has to dispose of the one and delete
    /// the other.
    /// </summary>
    static (HeadlessHost host, List<string> errors, string data) Open()
    {
        string content = Path.Combine(ContentTestHost.RepoRoot(), "content");
        string data = Path.Combine(Path.GetTempPath(), "deepbite-gallery-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new RuntimeOptions { ContentRoot = content, DataFolder = data });
        host.Runtime.Log.Echo = false;
        var errors = new List<string>();
        // Subscribed before the scene loads, so errors raised while loading are collected as well.
        host.Runtime.Log.MessageReceived += (m, _, t) => { if (t is LogType.Error or LogType.Exception) errors.Add(m); };
        host.Runtime.Scenes.LoadScene("WidgetGallery");
        host.RunFrames(2);
        return (host, errors, data);
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their average is the centre. It is used directly
    /// as a mouse position.
    /// </summary>
    static Vector2 ScreenCentre(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) * 0.5f, (c[0].Y + c[2].Y) * 0.5f);
    }

    [Fact]
    public void The_gallery_loads_and_answers_the_mouse_and_the_keyboard()
    {
        var (host, errors, data) = Open();
        try
        {
            var rt = host.Runtime;
            Assert.Empty(errors);
            var status = GameObject.Find("Status")!.GetComponent<TextLabel>()!;
            // Rect transforms come from the transform blocks of the file.
            var left = (RectTransform)GameObject.Find("Left Column")!.transform;
            Assert.Equal(new Vector2(0f, 1f), left.anchorMin);
            Assert.Equal(new Vector2(0f, 1f), left.pivot);
            Assert.Equal(new Vector2(30f, -80f), left.anchoredPosition);
            Assert.Equal(new Vector2(380f, 600f), left.sizeDelta);
            var dive = GameObject.Find("Dive Button")!;
            Assert.IsType<RectTransform>(dive.transform);
            // The width is set to 0 on both sides, so only the height of 44 is compared.
            Assert.Equal(new Vector2(0f, 44f), ((RectTransform)dive.transform).rect.size with { X = 0f });

            // Mouse: click the button where it is drawn.
            var input = rt.Input.Scripted!;
            input.SetMousePosition(ScreenCentre((RectTransform)dive.transform));
            input.PressMouse(0);
            // Press and release each get a frame of their own, so the UI sees the button go down
            // and then come up.
            host.RunFrame();
            input.ReleaseMouse(0);
            host.RunFrame();
            Assert.Equal("Dive pressed", status.text);

            // Keyboard: focus moves down from the dive button to the next usable one and Enter presses it.
            input.Press(KeyCode.DownArrow); host.RunFrame(); input.Release(KeyCode.DownArrow); host.RunFrame();
            Assert.Equal("Surface Button", rt.UI.CurrentEventSystem!.currentSelectedGameObject!.name);
            input.Press(KeyCode.Return); host.RunFrame(); input.Release(KeyCode.Return); host.RunFrame();
            Assert.Equal("Surface pressed", status.text);

            // The health slider drives both fills through wired listeners.
            var slider = GameObject.Find("Health Slider")!.GetComponent<Slider>()!;
            slider.value = 0.25f;
            // Read with no frame in between, so the listeners must run inside the value setter.
            Assert.Equal(0.25f, GameObject.Find("Ring")!.GetComponent<Image>()!.fillAmount);
            // Checked a second time to catch errors logged during the interaction, not just while
            // loading.
            Assert.Empty(errors);
        }
        finally
        {
            // Runs even when an assertion fails, and the host goes first because it uses the
            // folder. A failed delete is ignored so that it can't hide the test's own result.
            host.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
