namespace Larkspur.Core.Progression.Guide.Tasks;

/// <summary>Takes the camera from the player and lets it trail an object, or the guide's own object when none is given.</summary>
public sealed class CameraFocus : ActionTask
{
    private const float DampingSeconds = 1;

    public readonly Shared<SceneObject> target = new();

    protected override void OnStart(TaskRun run)
    {
        CameraController controller = CameraController.Instance;
        controller.DisableVirtualCameraControl();

        // The guide's object sets out from the present view, for a move task to carry on.
        run.SceneObject.Position2D = controller.Position;
        run.SceneObject.GetOrAdd<CameraConfiner>().shape = controller.SceneObject.FindInChildren<CameraConfiner>(true)?.shape;
        var view = run.SceneObject.GetOrAdd<VirtualCamera>();
        view.Follow = ObjectOrOwn(run, target);
        view.damping = DampingSeconds;
        view.Size = controller.Camera.Size;
    }
}

/// <summary>Gives the camera back, where the guide has brought it.</summary>
public sealed class CameraUnFocus : ActionTask
{
    public static void Release(SceneObject guide)
    {
        CameraController controller = CameraController.Instance;
        if (guide.Get<VirtualCamera>() is { } view)
        {
            controller.FreeFollow(view.Center, jump: false);
            view.DestroyNow();
        }

        guide.Get<CameraConfiner>()?.DestroyNow();
        controller.EndVirtualCameraControl();
    }

    protected override TaskResult OnTick(TaskRun run)
    {
        Release(run.SceneObject);
        return TaskResult.Success;
    }
}

/// <summary>Waits until the game's free or focus camera has come to rest.</summary>
public sealed class WaitCameraFollow : ActionTask
{
    public const string Free = "free";
    public const string Focus = "focus";

    public readonly string camera = Free;

    protected override TaskResult OnTick(TaskRun run) => BehaviorTaskUtility.RunningUntil(camera switch
    {
        Free => !CameraController.Instance.IsFreeFollow,
        Focus => !CameraController.Instance.IsFocusFollow,
        _ => true,
    });
}
