namespace Larkspur.Engine.Physics;

/// <summary>Another body touches this one.</summary>
/// <param name="RelativeVelocity">The other's velocity less this one's, before the impact.</param>
public readonly record struct Contact(SceneObject Other, Vector2 RelativeVelocity);

/// <summary>
/// Hears of the contacts of the body on its object: after the step in which one begins, and after each while it lasts.
/// </summary>
public interface IContactHandler
{
    void OnContact(Contact contact);
}
