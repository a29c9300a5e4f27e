/*
 * Checks the way from a ball-and-stick file to a model at two levels. The stick tests parse a
 * packaged file and call BallAndStick.ToModel, then work out the geometry from the parts'
 * positions, rotations and scales. The others go through CompoundModels.Build, which also places
 * the model and logs what is wrong with a file. Damaged files are written to a temporary content
 * folder so that each fault can be tried by itself.
 */
using System.Numerics;
using Talvane.Compounds;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Mathematics;
using Talvane.Engine.Rendering.Models;
using Talvane.Tests.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Compounds;

/// <summary>Ball-and-stick files made into models: sticks per bond, where they run, where the model stands, damaged files.</summary>
public class BallAndStickTests
{
    static BallAndStickFile Packaged(string compound) =>
        JsonMapper.FromJson<BallAndStickFile>(new ResourceStore(TestApp.AssetsRoot).LoadText(CompoundModels.Folder + compound)!);

    /// <summary>
    /// Balls and sticks are children of the one first part and differ only by shape, so the shape
    /// picks out the sticks.
    /// </summary>
    static IEnumerable<ModelPart> Sticks(ModelData model) => model.parts[0].children.Where(p => p.shape == PartShapes.Cylinder);

    /// <summary>A bond between unlike atoms is two halves, one in each colour; between like atoms, one stick.</summary>
    [Theory]
    [InlineData("H2", 1)]
    [InlineData("O2", 2)]
    [InlineData("N2", 3)]
    [InlineData("HCl", 2)]
    [InlineData("CO2", 8)]
    [InlineData("NaCl", 0)]
    [InlineData("NaOH", 26)]
    public void Every_bond_is_a_stick_and_a_double_or_triple_bond_two_or_three(string compound, int pieces)
    {
        // Pieces are bonds times order, times two when the atoms differ. CO2 has two double bonds
        // between unlike atoms, 2 × 2 × 2 = 8; N2 has one triple bond between like atoms, 3; HCl
        // has one single bond in two colours, 2.
        Assert.Equal(pieces, Sticks(BallAndStick.ToModel(Packaged(compound))).Count());
    }

    [Theory]
    [InlineData("H2O")]
    [InlineData("CO2")]
    [InlineData("NH3")]
    public void Stick_halves_run_from_an_atom_to_the_middle_of_its_bond(string compound)
    {
        var model = BallAndStick.ToModel(Packaged(compound));
        var balls = model.parts[0].children.Where(p => p.shape == PartShapes.Sphere).Select(p => V(p.position)).ToList();
        foreach (var stick in Sticks(model))
        {
            // A cylinder stands along Y before it is rotated. Its ends lie one scale[1] on either
            // side of its position, so scale[1] is half the stick's length.
            var axis = Vector3.Transform(Vector3.UnitY, Euler.ToQuaternion(V(stick.rotation))) * stick.scale[1];
            var ends = new[] { V(stick.position) - axis, V(stick.position) + axis };
            // One end is an atom's centre (or beside it, for a parallel stick); the other lies halfway to another atom.
            var atom = balls.OrderBy(b => ends.Min(e => Vector3.Distance(b, e))).First();
            var near = ends.OrderBy(e => Vector3.Distance(e, atom)).First();
            var far = ends.OrderBy(e => Vector3.Distance(e, atom)).Last();
            Assert.True(Vector3.Distance(near, atom) < 0.06f, $"{compound}: a stick starts {Vector3.Distance(near, atom):F3} from its atom");
            // Going the stick's length again past its far end must reach another atom: from 0 to
            // 0.5, the next is at 1. The 0.06 leaves room for parallel sticks, which run beside
            // the line between centres. This holds for halves only, so the compounds listed have
            // no bonds between like atoms.
            Assert.Contains(balls, b => b != atom && Vector3.Distance(far + (far - near), b) < 0.06f);
        }
    }

    [Theory]
    [InlineData("H2O")]
    [InlineData("NaCl")]
    [InlineData("ZnO")]
    public void A_compound_stands_on_y_0_centred_on_its_turning_axis_under_its_key(string compound)
    {
        var rt = TestApp.NewRuntime();
        var model = CompoundModels.Build(rt, compound);

        Assert.Equal(compound, model.Root.Name);
        Assert.Equal(0f, model.Bounds.Min.Y, 1e-3f);
        Assert.Equal(0f, model.Bounds.Center.X, 1e-3f);
        Assert.Equal(0f, model.Bounds.Center.Z, 1e-3f);
        // Compounds of different size and structure must all come out at a similar width.
        Assert.InRange(model.Bounds.Size.X, 0.5f, 1.2f);
        Assert.Empty(rt.Log.Lines);
    }

    /// <summary>
    /// Each row breaks one rule and gives a fragment that the log line must contain. The bond row
    /// has a single atom, so its index 1 points past the list; the order row has two good atoms, so
    /// only the 4 is wrong; the last is valid JSON but an array, not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"atoms\": [] }", "no atoms")]
    [InlineData("{ \"atoms\": [ { \"element\": \"H\", \"position\": [0, 0], \"radius\": 0.1, \"color\": \"#FFFFFF\" } ] }", "atom 0 needs a position")]
    [InlineData("{ \"atoms\": [ { \"element\": \"H\", \"position\": [0, 0, 0], \"radius\": 0, \"color\": \"#FFFFFF\" } ] }", "radius")]
    [InlineData("{ \"atoms\": [ { \"element\": \"H\", \"position\": [0, 0, 0], \"radius\": 0.1, \"color\": \"white\" } ] }", "colour")]
    [InlineData("{ \"atoms\": [ { \"element\": \"H\", \"position\": [0, 0, 0], \"radius\": 0.1, \"color\": \"#FFFFFF\" } ], \"bonds\": [ { \"a\": 0, \"b\": 1 } ] }", "bond 0 joins atoms 0 and 1")]
    [InlineData("{ \"atoms\": [ { \"element\": \"H\", \"position\": [0, 0, 0], \"radius\": 0.1, \"color\": \"#FFFFFF\" }, { \"element\": \"H\", \"position\": [1, 0, 0], \"radius\": 0.1, \"color\": \"#FFFFFF\" } ], \"bonds\": [ { \"a\": 0, \"b\": 1, \"order\": 4 } ] }", "order 4")]
    [InlineData("[1, 2]", "damaged")]
    public void A_damaged_file_logs_one_line_naming_it_and_gives_an_empty_object(string text, string reason)
    {
        using var folder = new TempFolder();
        folder.Write("assets/Models/Compound/Bad.json", text);
        var rt = new Runtime(resources: new ResourceStore(folder.Combine("assets")));

        var model = CompoundModels.Build(rt, "Bad");

        Assert.True(model.IsEmpty);
        Assert.Equal("Bad", model.Root.Name);
        // Exactly one line, so a fault must not be reported again by a later step of the build.
        var line = Assert.Single(rt.Log.Lines);
        Assert.StartsWith($"Content file \"{folder.Combine("assets/Models/Compound/Bad.json")}\" is ", line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// Needs at least three numbers and throws on a shorter list; further ones are ignored.
    /// </summary>
    static Vector3 V(List<float> v) => new(v[0], v[1], v[2]);
}
