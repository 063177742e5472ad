namespace Larkspur.Core.Agents.Animation;

/// <summary>Sits beside a body's animator and puts the right tool in its hand as each state is entered.</summary>
public abstract class CharacterAnimBehaviour : Component, IAnimatorStateListener
{
    protected const string Walk = nameof(AgentAnimType.Walk);
    protected const string Idle = nameof(AgentAnimType.Idle);
    protected const string Work = nameof(AgentAnimType.Work);

    private readonly Dictionary<string, SceneObject?> _tools = [];

    public abstract void OnStateEnter(Animator animator, string state);

    /// <summary>The child at that path, looked up once.</summary>
    protected SceneObject? Find(string path) =>
        _tools.TryGetValue(path, out var tool) ? tool : _tools[path] = SceneObject.Find(path);

    protected void Show(string path, bool shown) => Find(path)?.SetActive(shown);
}
