/*
 * Checks how transforms combine through parents, how children are ordered and found by path, tag
 * or type, and that bad values are refused. Each test builds a small tree of game objects inside
 * its own HeadlessRunner, changes it through the public members and reads the outcome back.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// Has no behaviour; it is added to one object only, so a search by type has a single possible
    /// match.
    /// </summary>
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Allows a distance of 1e-4, because rotations worked out in floats do not give round numbers.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementComposesThroughParents()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.rotation = QuaternionMath.FromZ(90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);

        // The local point (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and
        // then moved by the parent to (5, 2, 0).
        AssertNear(new Vector3(5, 2, 0), child.position);
        AssertNear(new Vector3(0, 0, 90), child.eulerAngles);
        AssertNear(new Vector3(2, 2, 1), child.lossyScale);
        AssertNear(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.position) / 1f);

        // Keeping the world placement means rewriting the local values: without a parent, the
        // local scale has to take over the parent's (2, 2, 1).
        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(5, 2, 0), child.position);
        AssertNear(new Vector3(2, 2, 1), child.localScale);

        // The reverse step divides the parent's placement out again and returns to the local
        // position (1, 0, 0).
        child.SetParent(parent, worldPositionStays: true);
        AssertNear(new Vector3(5, 2, 0), child.position);
        AssertNear(new Vector3(1, 0, 0), child.localPosition);
        // The child already hangs below parent, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void SiblingOrderAndFindingByPathTagAndType()
    {
        using var run = new HeadlessRunner();
        var canvas = new GameObject("Canvas");
        var screens = new[] { "C_PressStartScreen", "C_LevelScreen", "C_Hidden" }
            .Select(n =>
            {
                var go = new GameObject(n);
                go.transform.SetParent(canvas.transform);
                return go;
            }).ToArray();
        screens[2].SetActive(false);
        screens[2].AddComponent<Marker>();
        screens[1].tag = "Menu";
        screens[1].transform.SetAsFirstSibling();

        // The inactive screen keeps its place, so childCount and GetChild take in inactive
        // children too.
        Assert.Equal(["C_LevelScreen", "C_PressStartScreen", "C_Hidden"],
            Enumerable.Range(0, canvas.transform.childCount).Select(i => canvas.transform.GetChild(i).gameObject.name));
        Assert.Same(screens[0], GameObject.Find("Canvas/C_PressStartScreen"));
        Assert.Same(screens[0], GameObject.Find("/Canvas/C_PressStartScreen"));
        // A leading slash ties the path to a root object, and this screen is a child. The same
        // name without the slash is found below the canvas.
        Assert.Null(GameObject.Find("/C_PressStartScreen"));
        Assert.Same(screens[0], GameObject.Find("C_PressStartScreen"));
        Assert.Null(GameObject.Find("Canvas/C_Hidden"));
        Assert.Same(screens[2], GameObject.Find("Canvas/C_Hidden", includeInactive: true));
        Assert.Same(screens[1], GameObject.FindWithTag("Menu"));
        // The only Marker sits on the inactive screen, so each search by type misses it until
        // inactive objects are included.
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(canvas.GetComponentInChildren<Marker>());
        Assert.NotNull(canvas.GetComponentInChildren<Marker>(includeInactive: true));
        // The search begins at the object itself and returns its own transform, whose parent is
        // the canvas. Had it begun one level up, the result would be the canvas, which has no
        // parent.
        Assert.Same(canvas.transform, screens[2].GetComponentInParent<Transform>(includeInactive: true)!.parent);
    }

    [Fact]
    public void BadTransformValuesAreRefusedNamingTheObject()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("Pug");
        // A NaN stored here would spread into the world position of each child, so the setter
        // throws and names the object.
        var e = Assert.Throws<ArgumentException>(() => go.transform.position = new Vector3(float.NaN, 0, 0));
        Assert.Contains("'Pug'", e.Message);
        // A layer number of 32 is refused with an exception, not clamped or wrapped round.
        Assert.Throws<ArgumentOutOfRangeException>(() => go.layer = 32);
    }
}
