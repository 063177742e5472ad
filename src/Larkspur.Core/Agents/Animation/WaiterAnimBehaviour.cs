namespace Larkspur.Core.Agents.Animation;

/// <summary>A receptionist holds the phone for a call, and pen and board for writing.</summary>
public sealed class WaiterAnimBehaviour : CharacterAnimBehaviour
{
    public const string Phoning = "DaDianHua";
    public const string Writing = "XieZi";

    private const string Phone = "对象006";
    private const string Pen = "对象003";
    private const string Board = "Bip001/Bip001 Pelvis/对象004";

    public override void OnStateEnter(Animator animator, string state)
    {
        Show(Phone, state == Phoning);
        Show(Pen, state == Writing);
        Show(Board, state == Writing);
    }
}
