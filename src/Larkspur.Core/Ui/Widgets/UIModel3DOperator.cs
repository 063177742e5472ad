/*
 * Loads a manager's model and look asynchronously and shows them once both are there. Instantiate
 * takes a cached model, wakes the one already requested, or starts a load; cached and loaded
 * models both go through Adopt, which fetches the look. Callbacks may arrive after the view has
 * moved on, so each compares what it captured with the current request or model before acting.
 */
namespace Larkspur.Core.Ui.Widgets;

/// <summary>
/// A model view for managers. A path such as "suit-ada" names a model before the dash, and as a whole the look that it wears.
/// </summary>
public sealed class UIModel3DOperator : UIModel3D
{
    /// <summary>
    /// Shared by all views and keyed by the full path, so "suit-ada" and "suit-bob" have separate
    /// entries. Destroyed models may linger here; FindCache returns null for them.
    /// </summary>
    private static readonly Dictionary<string, SceneObject> ModelCache = [];

    /// <summary>Keep the models for the next view of the same path.</summary>
    public bool pool = true;

    private AsyncAddressGameObject? _addressGameObject;
    private string? _fullPath;

    public static SceneObject? FindCache(string path) => ModelCache.GetValueOrDefault(path).IfAlive();

    public bool IsDifferent(string path) => _fullPath is not null && _fullPath != path;

    public void Instantiate(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (path != _fullPath)
        {
            Release();
            _fullPath = path;
        }

        if (pool && FindCache(path) is { } cached)
            Adopt(cached, path);
        else if (_addressGameObject is not null)
            SetActive(true);
        else
            Load(path);
    }

    public void SetActive(bool active) => WhenLoaded(() =>
    {
        if (active)
        {
            // After Inactive the tint and Figure are null, so Show sets the model up again through
            // OnModelCreated.
            Reset();
            Show(ModelGo!);
        }
        else
        {
            Show(false);
        }
    });

    public void Inactive()
    {
        // ModelGo and the request survive, so the same path can be shown again without loading.
        Clear();
        Show(false);
    }

    public override void UnSpawn()
    {
        if (pool)
            Inactive();
        else
            Destroy();
    }

    public override void OnDestroy()
    {
        if (_addressGameObject is null)
        {
            base.OnDestroy();
            return;
        }

        // Nulling the request also makes callbacks still waiting on it fail their comparison.
        _addressGameObject.Destroy();
        (_addressGameObject, ModelGo) = (null, null);
    }

    public override void PlayAnimation(string name) => WhenLoaded(() => base.PlayAnimation(name));

    public void PlayAction() => PlayAnimation("Action1");

    /// <summary>
    /// Runs the action now if the model is alive, otherwise once the request delivers; with no
    /// request the action is dropped.
    /// </summary>
    private void WhenLoaded(Action action)
    {
        if (ModelGo.IsAlive())
        {
            action();
            return;
        }

        var request = _addressGameObject;
        request?.InvokeOnExist(_ =>
        {
            if (request == _addressGameObject && ModelGo.IsAlive())
                action();
        });
    }

    /// <summary>Lets go of the model of the path shown so far.</summary>
    private void Release()
    {
        // Must precede the nulling of ModelGo, through which the old model is hidden. A pooled
        // model stays alive in the cache.
        Show(false);
        if (!pool)
            OnDestroy();
        (_addressGameObject, ModelGo) = (null, null);
    }

    private void Load(string path)
    {
        var request = _addressGameObject = new AsyncAddressGameObject(AssetHelper.OperatorModel(path.Split('-')[0]));
        request.InstantiateIfNot(model =>
        {
            // A reused row may have asked for someone else by now.
            if (request == _addressGameObject && renderer.IsAlive())
                Adopt(model, path);
            else
                model.Destroy();
        });
    }

    private void Adopt(SceneObject model, string path)
    {
        OnModelCreated(model);
        if (pool)
            ModelCache[path] = model;

        // Hidden until its look arrives. A look that comes after Clear finds Figure null and is
        // ignored.
        Show(false);
        AssetManager.Instance.GetAsync<FigureLook>(AssetHelper.OperatorTexture(path), look =>
        {
            if (model != ModelGo || !Figure.IsAlive())
                return;

            Figure.Look = look;
            Show(true);
            if (!string.IsNullOrEmpty(animationName))
                PlayAnimation(animationName);
            UpdateModel();
        });
    }
}
