namespace Engine.Input;

/// <summary>Sees each frame's input before game code does, and may take the pointer (the UI does).</summary>
internal interface IInputRouter
{
    void Route(InputState input);
}
