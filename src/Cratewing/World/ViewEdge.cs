using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.World;

/// <summary>Where the main camera's view ends, for the behaviours that sit at its edges.</summary>
public static class ViewEdge
{
    /// <summary>The x of the view's right edge: camera x plus half height times aspect; 0 without a camera.</summary>
    public static float RightOf(Scene? scene)
    {
        if (scene?.FindWithTag(Tags.MainCamera) is not { } cameraObject || cameraObject.Get<Camera>() is not { } camera)
            return 0;
        return cameraObject.Transform.Position.X + camera.HalfHeight * camera.Aspect;
    }
}
