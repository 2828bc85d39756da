namespace Shoal;

/// <summary>A load or unload asked for on one frame and carried out when a frame ends.</summary>
internal sealed class SceneRequest
{
    public SceneRequest(AsyncOperation operation, int dueAfterFrame)
    {
        Operation = operation;
        DueAfterFrame = dueAfterFrame;
    }

    public AsyncOperation Operation { get; }

    /// <summary>The request is carried out at the end of the first frame later than this one.</summary>
    public int DueAfterFrame { get; }

    public SceneDescription? Load { get; init; }

    public int LoadBuildIndex { get; init; } = -1;

    public LoadSceneMode Mode { get; init; }

    /// <summary>Asked for as an asynchronous load: a scene built in steps then takes one step a frame.</summary>
    public bool Asynchronous { get; init; }

    public Scene? Unload { get; init; }
}
