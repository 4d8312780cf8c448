using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.World;

/// <summary>Sets its object beside the view: at the camera's height, one half view height right of its centre.</summary>
public sealed class calibrate_with_main_camera : Behaviour
{
    public override void OnFirstFrame()
    {
        if (Scene?.FindWithTag(Tags.MainCamera) is not { } cameraObject || cameraObject.Get<Camera>() is not { } camera)
            return;
        var centre = cameraObject.Transform.Position;
        Transform.Position = new Vector3(centre.X + camera.HalfHeight, centre.Y, 0);
    }
}
