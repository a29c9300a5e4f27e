/*
 * Runs FormulaCheck over the model of each compound the app's data loader returns, then over
 * damaged copies that it has to reject. A null from FormulaCheck.Fault means the atoms match the
 * formula, and a string describes the mismatch. Both theories read the model anew through
 * ModelContent, so a case can edit its atom list without touching another.
 */
using Talvane.Content;
using Talvane.Compounds;
using Talvane.Engine;

namespace Talvane.Tests.Content.Models;

/// <summary>Every compound's model is made of the atoms of its formula.</summary>
public class CompoundModelTests
{
    public static TheoryData<string> Compounds()
    {
        var data = new TheoryData<string>();
        foreach (var c in AppDataLoader.Load(new Runtime(resources: ModelContent.Resources)).compoundObjs) data.Add(c.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Compounds))]
    public void Every_compound_model_s_atoms_match_its_formula(string compound)
    {
        var file = ModelContent.BallAndStick(CompoundModels.Folder + compound);
        Assert.Null(FormulaCheck.Fault(file, compound));
    }

    [Theory]
    [InlineData("H2O", "a third hydrogen")]
    [InlineData("CO2", "an oxygen missing")]
    [InlineData("NaCl", "three chloride ions missing")]
    [InlineData("NaOH", "the hydrogens missing")]
    [InlineData("ZnO", "the zinc blende piece of four zinc to ten oxygen")]
    [InlineData("FeS", "sulphur drawn as oxygen")]
    public void A_broken_copy_fails_the_check(string compound, string breakage)
    {
        var file = ModelContent.BallAndStick(CompoundModels.Folder + compound);
        var first = file.atoms[0];
        switch (breakage)
        {
            case "a third hydrogen": file.atoms.Add(file.atoms.Last(a => a.element == "H")); break;
            case "an oxygen missing": file.atoms.Remove(file.atoms.Last(a => a.element == "O")); break;
            // Three have to go, because an ionic piece may be one atom off. From equal counts,
            // losing one or two ions puts each element 0.5 or 1 from the best multiple, which
            // passes; losing three puts it 1.5 off.
            case "three chloride ions missing": for (int i = 0; i < 3; i++) file.atoms.Remove(file.atoms.Last(a => a.element == "Cl")); break;
            case "the hydrogens missing": file.atoms.RemoveAll(a => a.element == "H"); break;
            case "the zinc blende piece of four zinc to ten oxygen":
                // Repeating the same two atom objects is enough, as only elements are counted. In
                // an ionic file the multiple is 14 / 2 = 7, so four and ten are each 3 off.
                file.atoms = Enumerable.Repeat(file.atoms.First(a => a.element == "Zn"), 4).Concat(Enumerable.Repeat(file.atoms.First(a => a.element == "O"), 10)).ToList();
                break;
            case "sulphur drawn as oxygen": foreach (var a in file.atoms.Where(a => a.element == "S")) a.element = "O"; break;
        }
        Assert.NotNull(FormulaCheck.Fault(file, compound));
    }
}
