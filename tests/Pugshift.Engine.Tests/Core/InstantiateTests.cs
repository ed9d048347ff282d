/*
 * Checks how EngineObject.Instantiate clones an object tree. Linked carries fields that cloning
 * treats differently: references into the tree, a reference out of it, a serializable object and
 * private state. The tests fill a template, clone it and compare the two by reference identity, by
 * value and by AwakeCount. The HeadlessRunner comes first in both tests, before any game object is
 * created.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public sealed class Tuning
    {
        public float Speed = 1f;
        public List<int> Steps = [];
    }

    private sealed class Linked : Behaviour
    {
        public Transform? Inside;
        public GameObject? Outside;
        public List<Linked> Peers = [];
        public Tuning Tuning = new();

        /// <summary>
        /// The attribute makes this private field part of the clone: 7 on the template arrives as 7
        /// in the copy.
        /// </summary>
        [SerializeField]
        private int _authored;

        /// <summary>
        /// Private and unmarked, so the template's entry does not reach the copy, whose list stays
        /// empty.
        /// </summary>
        private readonly List<string> _cache = [];

        public int AwakeCount { get; private set; }

        public int Authored
        {
            get => _authored;
            set => _authored = value;
        }

        public List<string> Cache => _cache;

        protected internal override void Awake() => AwakeCount++;
    }

    [Fact]
    public void CopiesTheTreeRemappingInnerReferencesAndKeepingOuterOnes()
    {
        using var run = new HeadlessRunner();
        var outside = new GameObject("World");
        var template = new GameObject("Coin");
        var child = new GameObject("Sparkle");
        child.transform.SetParent(template.transform);
        child.transform.localPosition = new Vector3(0, 1, 0);
        var rootLink = template.AddComponent<Linked>();
        var childLink = child.AddComponent<Linked>();
        rootLink.Inside = child.transform;
        rootLink.Outside = outside;
        // One entry points into the child and one back at the component itself, so remapping is
        // checked inside a list and for a self-reference.
        rootLink.Peers = [childLink, rootLink];
        rootLink.Tuning.Steps.Add(3);
        rootLink.Authored = 7;
        rootLink.Cache.Add("template only");
        template.tag = "Coin";
        template.layer = 5;

        Linked copy = EngineObject.Instantiate(rootLink, new Vector3(10, 0, 0), Quaternion.Identity);

        GameObject copyRoot = copy.gameObject;
        Assert.Equal("Coin(Clone)", copyRoot.name);
        Assert.Equal(("Coin", 5), (copyRoot.tag, copyRoot.layer));
        Transform copyChild = copyRoot.transform.GetChild(0);
        Assert.Equal("Sparkle", copyChild.gameObject.name);
        // The requested position goes to the copied root and the child keeps its local offset:
        // (10, 0, 0) + (0, 1, 0) = (10, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), copyChild.position);
        Assert.Same(copyChild, copy.Inside);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copyChild.GetComponent<Linked>(), copy.Peers[0]);
        Assert.Same(copy, copy.Peers[1]);
        Assert.NotSame(rootLink.Tuning, copy.Tuning);
        Assert.Equal([3], copy.Tuning.Steps);
        Assert.NotSame(rootLink.Tuning.Steps, copy.Tuning.Steps);
        Assert.Equal(7, copy.Authored);
        Assert.Empty(copy.Cache);
        // The template woke when its component was added, so a count carried over from it would
        // give 2 here.
        Assert.Equal(1, copy.AwakeCount);
        Assert.Same(template.transform, rootLink.Inside!.parent);
    }

    [Fact]
    public void AnInactiveTemplateGivesAnInactiveCopyThatWakesWhenActivated()
    {
        using var run = new HeadlessRunner();
        var template = new GameObject("Template");
        template.SetActive(false);
        template.AddComponent<Linked>();

        // The copy takes over the inactive state, which holds back Awake until SetActive(true).
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, copy.GetComponent<Linked>()!.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Linked>()!.AwakeCount);
    }
}
