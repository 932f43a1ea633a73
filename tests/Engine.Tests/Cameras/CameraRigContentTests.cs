/*
 * Loads a camera rig from scene JSON and checks that its references, lens, priorities and custom
 * blends reach the running brain. ContentTestHost writes the file, one frame makes the Follow
 * camera live, and activating Side starts the blend towards it.
 */
using Deepbite.Engine.Tests.Content;

namespace Deepbite.Engine.Tests.Cameras;

public class CameraRigContentTests
{
    /// <summary>
    /// Side has the higher priority, 20 against 10, but starts inactive, so Follow is live first.
    /// The default blend is a cut, so a gradual move can only come from the custom entry for Side.
    /// </summary>
    const string Rig = """
        {
          "roots": [
            { "id": "target", "name": "Target", "transform": { "position": [0, 0, 20] } },
            {
              "name": "Main Camera", "tag": "MainCamera",
              "components": [
                { "$type": "Camera" },
                {
                  "$type": "CameraBrain",
                  "defaultBlend": { "style": "Cut", "time": 0 },
                  "customBlends": [ { "from": "**ANY CAMERA**", "to": "Side", "blend": { "style": "Linear", "time": 0.5 } } ]
                }
              ]
            },
            {
              "name": "Follow", "transform": { "position": [0, 5, 0] },
              "components": [ { "$type": "VirtualCamera", "priority": 10, "lookAt": { "ref": "target" }, "follow": { "ref": "target" },
                                "lens": { "fieldOfView": 50, "nearClipPlane": 0.5, "farClipPlane": 300 } } ]
            },
            {
              "name": "Side", "active": false, "transform": { "position": [20, 0, 20] },
              "components": [ { "$type": "VirtualCamera", "priority": 20, "lookAt": { "ref": "target" } } ]
            }
          ]
        }
        """;

    [Fact]
    public void A_rig_from_a_scene_file_aims_blends_and_sets_the_lens()
    {
        using var h = new ContentTestHost(("Scenes/Rig.json", Rig));
        var scene = SceneManager.LoadScene("Rig");
        h.Host.RunFrame();
        Assert.Empty(h.Messages(LogType.Error));
        var cam = Camera.main!;
        var brain = cam.GetComponent<CameraBrain>()!;
        var follow = scene.GetRootGameObjects().Single(g => g.name == "Follow").GetComponent<VirtualCamera>()!;
        Assert.Same(follow, brain.ActiveVirtualCamera);
        Assert.Equal("Target", follow.Follow!.name);
        Assert.Equal(new Vector3(0, 5, 0), cam.transform.position);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, -5, 20)), cam.transform.forward) < 1e-4f);
        Assert.Equal((50f, 0.5f, 300f), (cam.fieldOfView, cam.nearClipPlane, cam.farClipPlane));

        scene.GetRootGameObjects().Single(g => g.name == "Side").SetActive(true);
        // The expected values fit a blend that starts at weight 0 in the first frame and then gets
        // 15 steps of 1/60 s: 0.25 s of 0.5 s is halfway, and midway from (0, 5, 0) to (20, 0, 20)
        // is (10, 2.5, 10). Another 15 frames finish it.
        h.Host.RunFrames(16);
        Assert.True(brain.IsBlending);
        Assert.Equal(new Vector3(10, 2.5f, 10), cam.transform.position);
        h.Host.RunFrames(15);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(20, 0, 20), cam.transform.position);
    }
}
