namespace Cratewing.Platform.Input;

/// <summary>Fills the input state at the start of every frame: the window's devices, or a test script.</summary>
public interface IInputSource
{
    void Poll(InputState state, long frame);
}
