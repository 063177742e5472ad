using System.Text;

namespace Larkspur.Services.Accounts;

/// <summary>
/// An Apple sign-in that vouches for one identity. Like the real one, it answers only while it is being updated.
/// </summary>
public sealed class LocalAppleSignIn(string identity) : StandIn, IAppleSignIn
{
    private readonly Queue<Action> _answers = new();

    public bool IsSupported { get; init; }

    public void LogIn(string hashedNonce, Action<AppleIdCredential?> onResult) => Later(fault =>
    {
        var credential = new AppleIdCredential(Encoding.UTF8.GetBytes(identity), Encoding.UTF8.GetBytes(hashedNonce));
        _answers.Enqueue(() => onResult(fault == StandInFault.None ? credential : null));
    });

    public void Update()
    {
        while (_answers.TryDequeue(out var answer))
            Guard.Run(answer);
    }
}
