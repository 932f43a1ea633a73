/*
 * Checks that FollowTarget brings a virtual camera to its Follow target plus an offset, gradually
 * over many frames or in a single one once PreviousStateIsValid is cleared.
 */
namespace Deepbite.Engine.Tests.Cameras;

public class FollowTargetTests
{
    [Fact]
    public void Follows_the_virtual_cameras_target_smoothly_and_snaps_when_the_previous_state_is_invalid()
    {
        using var h = new CameraRigHost();
        var target = new GameObject("Target").transform;
        var vcam = h.AddVcam("Follow", Vector3.Zero);
        vcam.Follow = target;
        var follow = vcam.gameObject.AddComponent<FollowTarget>();
        follow.offset = new Vector3(0, 0, -5);
        follow.smoothTime = 0.2f;
        h.Frame();

        target.position = new Vector3(10, 0, 0);
        float lastX = 0f;
        for (int i = 0; i < 120; i++)
        {
            h.Frame();
            float x = vcam.transform.position.X;
            Assert.InRange(x, lastX, 10f); // approaches without overshooting
            lastX = x;
        }
        Assert.Equal(10f, lastX, 2);
        // The brain has to show the position reached in this same frame.
        Assert.Equal(vcam.transform.position, h.Shown);

        target.position = new Vector3(100, 0, 0);
        vcam.PreviousStateIsValid = false;
        h.Frame();
        // Exactly target plus offset, (100, 0, 0) + (0, 0, -5). The velocity must be zero too, so
        // that no old speed carries on.
        Assert.Equal(new Vector3(100, 0, -5), vcam.transform.position);
        Assert.True(vcam.PreviousStateIsValid);
        Assert.Equal(Vector3.Zero, follow.Velocity);
    }
}
