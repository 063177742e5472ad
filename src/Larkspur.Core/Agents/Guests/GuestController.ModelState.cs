/*
 * Dresses a guest by switching between two bodies that hang under the same animation root. Init
 * must run first, with the handbag already set, because it attaches both bodies and finds the
 * cloths on the undressed one. After that NormalState, WaterState and SleepState choose the body,
 * and the last two also choose the cloth. Release destroys both bodies at the end.
 */
namespace Larkspur.Core.Agents.Guests;

public sealed partial class GuestController
{
    /// <summary>A guest's two bodies: one dressed, and one that wears either a towel or pyjamas.</summary>
    public sealed class ModelState
    {
        public const string HandBone = "Bip001/Bip001 Prop1";
        public const string Towel = "泡汤状态裸体";
        public const string Pyjamas = "睡衣状态";

        /// <summary>Frame seconds it takes to get dressed after a bath.</summary>
        private const float DressingSeconds = 1;

        // One list for every guest that arrives: the sorter keeps the renderers, not the list.
        private static readonly List<Renderer> HandbagRenderers = [];

        public SceneObject handbag = null!;

        private AgentAnimator3D _animator = null!;
        private Animator? _type1;
        private Animator? _type2;
        private SceneObject? _waterCloth;
        private SceneObject? _sleepCloth;

        public void Init(SceneObject root, SceneObject dressed, SceneObject undressed)
        {
            // Comes before the two Attach calls, which parent the bodies to this component's
            // actRoot.
            _animator = root.Require<AgentAnimator3D>();
            _type1 = Attach(dressed);
            _type2 = Attach(undressed);
            _waterCloth = undressed.Find(Towel);
            _sleepCloth = undressed.Find(Pyjamas);

            // The bag hangs on the dressed body's hand bone, or on the body itself when the model
            // has no such bone.
            handbag.SetParent(dressed.Find(HandBone) ?? dressed, keepWorld: false);
            if (dressed.FindInChildren<IsoSpriteSorting>() is { } sorter)
            {
                handbag.FindAllInChildren(into: HandbagRenderers);
                sorter.AddRenderer(HandbagRenderers);
                // Emptied because the list is static: otherwise the next guest's sorter would also
                // be given this guest's renderers.
                HandbagRenderers.Clear();
            }

            ShowHandbag(false);
        }

        /// <summary>
        /// Exactly one body is active afterwards, and the shared animator is pointed at that one,
        /// so later poses play on the visible body.
        /// </summary>
        public void SetState(bool isType1)
        {
            // A tree that ends because the guest is being destroyed still asks for its clothes back.
            if (!_type1.IsAlive() || !_type2.IsAlive())
            {
                return;
            }

            _type1.SceneObject.SetActive(isType1);
            _type2.SceneObject.SetActive(!isType1);
            _animator.SetActAnimator(isType1 ? _type1 : _type2);
        }

        /// <summary>
        /// Towel and pyjamas exclude each other: true shows the towel and hides the pyjamas, false
        /// the reverse. A model lacking one of them is tolerated.
        /// </summary>
        public void WaterOrSleep(bool water)
        {
            _waterCloth?.SetActive(water);
            _sleepCloth?.SetActive(!water);
        }

        public void NormalState() => SetState(true);

        public void WaterState()
        {
            SetState(false);
            WaterOrSleep(true);
        }

        public void SleepState()
        {
            SetState(false);
            WaterOrSleep(false);
        }

        public void ResetSpringState() => _type2?.Play("UnSpring");

        /// <summary>
        /// Despite the name, it waits DressingSeconds, not one frame. If the bodies are destroyed
        /// during the wait, SetState returns without doing anything.
        /// </summary>
        public IEnumerator<Wait> NormalStateNextFrame()
        {
            yield return Wait.Seconds(DressingSeconds);
            NormalState();
        }

        public void ShowHandbag(bool show) => handbag.SetActive(show);

        public void Release()
        {
            Tools.DestroyInstance(_type1?.SceneObject, true);
            Tools.DestroyInstance(_type2?.SceneObject, true);
        }

        private Animator Attach(SceneObject body)
        {
            body.SetParent(_animator.actRoot, keepWorld: false);
            body.LocalPosition = Vector3.Zero;
            return body.Require<Animator>();
        }
    }
}
