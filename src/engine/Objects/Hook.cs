namespace Tamu.Engine;

/// <summary>The calls the engine makes on a <see cref="Component"/>.</summary>
enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Pause,
    Resume,
    GainFocus,
    LoseFocus,
    Quit,
    ChildrenChanged,
    BeforeRender,
    AfterRender,
    BecameVisible,
    BecameInvisible,
}
