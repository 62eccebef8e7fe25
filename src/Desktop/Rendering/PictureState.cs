namespace Desktop.Rendering;

/// <summary>Where a picture's pixels stand.</summary>
public enum PictureState
{
    /// <summary>Being painted or decoded off the frame loop: drawn as nothing until it is ready.</summary>
    Pending,

    Ready,

    /// <summary>It cannot be decoded: drawn as a placeholder.</summary>
    Failed,
}
