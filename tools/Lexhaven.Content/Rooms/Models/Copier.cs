/*
 * Turns the placement words of a line into copies, each with a matrix and a step. Scale, turn and
 * position gather in a pending pose, word by word in Take. Repeat, ring, fan and mirror go through
 * Multiply, which bakes that pose into the copies and starts a fresh one. So "at 1,0,0 ring 4"
 * sets four copies around the origin, while "ring 4 at 1,0,0" shifts the whole ring.
 */
namespace Lexhaven.Content;

/// <summary>
/// Works out where the copies of a line go. Scale, turn and position apply in that order however they are written;
/// a word that makes copies takes what came before it, and what follows moves all the copies together.
/// </summary>
internal sealed class Copier
{
    private List<Copy> copies = [new(Matrix4x4.Identity, 0)];
    private Vector3 scale = Vector3.One;
    private Matrix4x4 turn = Matrix4x4.Identity;
    private Vector3 position;

    /// <summary>Each copy's placement, and the step it takes through a list of alternating paints.</summary>
    public IEnumerable<Copy> Copies => copies.Select(copy => copy with { Placement = copy.Placement * Pose });

    private Matrix4x4 Pose => Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(position);

    /// <summary>False when the word is not about placement.</summary>
    public bool Take(string word, Words words)
    {
        switch (word)
        {
            case "at":
                position += words.Vector();
                return true;
            case "scale":
                scale *= words.Numbers(1, 3) switch
                {
                    [var all] => new Vector3(all),
                    var each => new Vector3(each),
                };
                return scale.X * scale.Y * scale.Z != 0 ? true : throw words.Error("A scale cannot be 0.");
            case "turn":
                turn *= Turn(
                    words.Numbers(1, 3) switch
                    {
                        [var yaw] => Vector3.UnitY * yaw,
                        var each => new Vector3(each),
                    }
                );
                return true;
            case "flat":
                // Put in front of the pending turns, so the line is laid flat before they apply,
                // even when they are written first.
                turn = Turn(Vector3.UnitX * -90) * turn;
                return true;
            case "mirror":
                Mirror(words);
                return true;
            case "repeat":
                Repeat(words.Count(), words.Vector());
                return true;
            case "ring":
                Ring(words.Count(), words.AtNumbers ? words.Number() : 360);
                return true;
            case "fan":
                Fan(words.Count(), words.Number());
                return true;
            case "rise":
                Rise(words.Number());
                return true;
            default:
                return false;
        }
    }

    private static Matrix4x4 Turn(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Angles.ToRotation(degrees));

    private void Repeat(int count, Vector3 step) => Multiply(count, i => Matrix4x4.CreateTranslation(step * i));

    /// <summary>
    /// Dividing by the count leaves the end of the arc free: 4 over 360 gives 0, 90, 180 and 270,
    /// with no double at 360.
    /// </summary>
    private void Ring(int count, float arc) => Multiply(count, i => Turn(Vector3.UnitY * arc * i / count));

    /// <summary>
    /// Dividing by the gaps reaches both ends: 3 over 60 gives 30, 0 and -30. Math.Max avoids a
    /// division by 0 for a single copy.
    /// </summary>
    private void Fan(int count, float spread) =>
        Multiply(count, i => Turn(Vector3.UnitZ * (spread / 2 - spread * i / Math.Max(count - 1, 1))));

    /// <summary>
    /// Lifts by step, so it must follow the words that make the copies: with 0.5, step 3 goes up
    /// 1.5. The pending pose still applies after the lift.
    /// </summary>
    private void Rise(float step) =>
        copies = [
            .. copies.Select(copy =>
                copy with
                {
                    Placement = copy.Placement * Matrix4x4.CreateTranslation(0, step * copy.Step, 0),
                }
            ),
        ];

    private void Mirror(Words words)
    {
        // The corner normal swaps x and z: (2, 0, 1) lands on (1, 0, 2). For xz the second pass
        // mirrors the first one's result too, giving four copies.
        Vector3[] normals = words.Word() switch
        {
            "x" => [Vector3.UnitX],
            "z" => [Vector3.UnitZ],
            "xz" => [Vector3.UnitX, Vector3.UnitZ],
            "corner" => [Vector3.Normalize(new Vector3(1, 0, -1))],
            var other => throw words.Error($"Mirror in x, z, xz or corner, not '{other}'."),
        };
        foreach (var normal in normals)
            Multiply(
                2,
                i => i == 0 ? Matrix4x4.Identity : Matrix4x4.CreateReflection(new Plane(normal, 0)),
                paintStep: 0
            );
    }

    private void Multiply(int count, Func<int, Matrix4x4> move, int paintStep = 1)
    {
        // The list is built in full before the pose is reset; a lazy query would read the reset
        // one. Steps add up: ring 4, then repeat 2, gives 0 to 3 and 1 to 4.
        copies =
        [
            .. from i in Enumerable.Range(0, count)
            from copy in Copies
            select new Copy(copy.Placement * move(i), copy.Step + i * paintStep),
        ];
        (scale, turn, position) = (Vector3.One, Matrix4x4.Identity, Vector3.Zero);
    }

    public readonly record struct Copy(Matrix4x4 Placement, int Step);
}
