namespace Larkspur.Core.Agents.Animation;

/// <summary>A cook tosses with the pan, chops with the knife, stirs the pot, and walks with empty hands.</summary>
public sealed class CookAnimBehaviour : CharacterAnimBehaviour
{
    private const string Toss = "DianGuo";
    private const string Chop = "QieChai";
    private const string Stir = "JiaoBan";
    private const string Pan = "chushi_pingdiguo";
    private const string Knife = "chushi_dao";
    private const string Pot = "chushi_guo";

    public override void OnStateEnter(Animator animator, string state)
    {
        if (state is Walk or Idle or Toss or Chop or Stir)
        {
            Show(Pan, state == Toss);
            Show(Knife, state == Chop);
            Show(Pot, state == Stir);
        }
    }
}
