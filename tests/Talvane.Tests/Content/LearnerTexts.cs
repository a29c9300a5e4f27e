/*
 * Gathers the texts that the glossary checks read, in three views of the same content. Read walks
 * each JSON file and takes every string value, whatever its field, while NameFields and
 * ElementMolecules parse the files into their types and pick out particular fields. All of them go
 * through the given loader, so a test can hand in a changed copy, and for English they add sources
 * that other languages lack. Each text carries a description of its place, which becomes the start
 * of a finding.
 */
using System.Text.Json;
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Quiz;

namespace Talvane.Tests.Content;

/// <summary>One text a learner reads, and where it comes from.</summary>
public readonly record struct LearnerText(string Where, string Text);

/// <summary>A text that names one element: the element's symbol, or none when it may name any element
/// (a wrong option of a quiz).</summary>
public readonly record struct NameField(string Where, string? Symbol, string Value);

/// <summary>A file of learner texts; "{0}" in the path stands for the language code.
/// A file without it serves one language only.</summary>
public sealed record TextFile(string Path, string? OnlyLanguage = null)
{
    /// <summary>
    /// Null means the language has no such file: "Text/UI/Quiz_{0}" gives "Text/UI/Quiz_VIE" for
    /// VIE, while CompoundData gives its path for ENG and null for VIE.
    /// </summary>
    public string? PathFor(string language) =>
        OnlyLanguage == null ? string.Format(Path, language) : OnlyLanguage == language ? Path : null;
}

/// <summary>Everything a learner reads in one language: every text of the files below, and the
/// English quiz tables built into the code. A language without one of the files has none of its texts.</summary>
public static class LearnerTexts
{
    public static readonly TextFile[] Files =
    {
        new("Text/Descriptions/Card_{0}"),
        new("Text/Descriptions/Compound_{0}"),
        new("ElementData/CompoundData", OnlyLanguage: "ENG"),
        new("Text/Quiz/AtomicNumber_{0}"),
        new("Text/Quiz/Images_{0}"),
        new("Text/Quiz/Symbol_{0}"),
        new("Text/UI/Shell_{0}"),
        new("Text/UI/Quiz_{0}"),
        new("Text/UI/PeriodicTable_{0}"),
        new("Text/UI/Camera_{0}"),
        new("Text/UI/ElementNames_{0}"),
    };

    public static List<LearnerText> Read(Func<string, string?> load, string language)
    {
        var texts = new List<LearnerText>();
        // A file the loader does not find is passed over without a finding, so a mistyped path in
        // the list would silently leave its texts unchecked.
        foreach (var file in Files)
            if (file.PathFor(language) is string path && load(path) is string json)
                Walk(path, JsonDocument.Parse(json).RootElement, texts);
        if (language == "ENG")
            foreach (var (name, table) in BuiltInTables)
                for (int row = 0; row < BuiltInQuizTable.RowCount; row++)
                {
                    texts.Add(new($"{name} row {row} question", table.Questions[row]));
                    foreach (var option in table.OptionsOf(row)) texts.Add(new($"{name} row {row} option", option));
                }
        return texts;
    }

    static readonly (string Name, BuiltInQuizTable Table)[] BuiltInTables =
    {
        (nameof(AtomicNumberTable), AtomicNumberTable.Create()),
        (nameof(QuestionAndAnswerTable), QuestionAndAnswerTable.Create()),
    };

    /// <summary>
    /// Goes down the tree and extends the place at each step, as in
    /// "Text/Descriptions/Card_IND.descriptionTextList[0].name". GlossaryChecks recognises a card's
    /// properties by the start and end of this string, so its form must not change alone.
    /// </summary>
    static void Walk(string where, JsonElement node, List<LearnerText> texts)
    {
        switch (node.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in node.EnumerateObject()) Walk(where + "." + member.Name, member.Value, texts);
                break;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in node.EnumerateArray()) Walk($"{where}[{i++}]", item, texts);
                break;
            // Only strings are kept; numbers, booleans and nulls match no case and are dropped, as
            // are member names, which survive only in the place.
            case JsonValueKind.String:
                texts.Add(new(where, node.GetString()!));
                break;
        }
    }

    /// <summary>The fields that hold an element's name: a card's name, a quiz's answers and options.</summary>
    public static List<NameField> NameFields(Func<string, string?> load, string language, IReadOnlyList<ElementData> elements)
    {
        var fields = new List<NameField>();
        // The quiz stores the atomic number as text, so it is compared as text: "8" finds element
        // 8, but "08" finds none. The "?" for an unknown number is not null, so the answer is
        // still held to one symbol's name and reported unless the glossary has that key.
        string SymbolOf(string atomicNumber) => elements.FirstOrDefault(e => e.atomicNumber.ToString() == atomicNumber)?.symbol ?? "?";
        // Null for a missing file, which the loops below turn into an empty list.
        T? Parse<T>(string pattern) where T : class, new() => load(string.Format(pattern, language)) is string text ? JsonMapper.FromJson<T>(text) : null;

        foreach (var card in Parse<DescriptionList>("Text/Descriptions/Card_{0}")?.descriptionTextList ?? new())
            fields.Add(new($"Card_{language} {card.symbol} name", card.symbol, card.name));
        foreach (var q in Parse<AtomicNumberQuizList>("Text/Quiz/AtomicNumber_{0}")?.atomicNumberList ?? new())
        {
            string where = $"AtomicNumber_{language} {q.AtomicNumber}";
            fields.Add(new(where + " answer", SymbolOf(q.AtomicNumber), q.ElementName));
            // A null symbol asks only that the option be some element name of the glossary, since
            // a wrong option may name any of them.
            foreach (var option in new[] { q.Option1, q.Option2, q.Option3 }) fields.Add(new(where + " option", null, option));
        }
        foreach (var q in Parse<ImagesQuestList>("Text/Quiz/Images_{0}")?.imagesQuestList ?? new())
        {
            string where = $"Images_{language} {q.Symbol}";
            fields.Add(new(where + " answer", q.Symbol, q.RightAnswer));
            fields.Add(new(where + " element", q.Symbol, q.ElementName));
            foreach (var option in new[] { q.Option1, q.Option2, q.Option3 }) fields.Add(new(where + " option", null, option));
        }
        // The right option of this quiz is itself a symbol, so it serves as the key for the name
        // asked about.
        foreach (var q in Parse<SymbolQuizList>("Text/Quiz/Symbol_{0}")?.symbolList ?? new())
            fields.Add(new($"Symbol_{language} {q.CorrectOption} name", q.CorrectOption, q.Name));
        // The tables' options are added without regard to which one is right, so they too carry no
        // symbol.
        if (language == "ENG")
            foreach (var (name, table) in BuiltInTables)
                for (int row = 0; row < BuiltInQuizTable.RowCount; row++)
                    foreach (var option in table.OptionsOf(row)) fields.Add(new($"{name} row {row} option", null, option));
        return fields;
    }

    /// <summary>The compound texts of molecules made of one element only (H₂, O₂, N₂, Cl₂).</summary>
    public static List<LearnerText> ElementMolecules(Func<string, string?> load, string language)
    {
        var texts = new List<LearnerText>();
        // Counts different atoms, not how many there are: O₂ has one kind and is kept, H₂O has two
        // and is not. A formula that yields no atoms counts 0 and is left out.
        bool OneElement(string formula) => Formula.Atoms(formula).Distinct().Count() == 1;
        if (load($"Text/Descriptions/Compound_{language}") is string descriptions)
            foreach (var c in JsonMapper.FromJson<DescriptionList>(descriptions).descriptionTextList.Where(c => OneElement(c.formula)))
                foreach (var text in new[] { c.name, c.compound_appearance, c.compound_usage, c.compound_desc })
                    texts.Add(new($"Compound_{language} {c.formula}", text));
        // English compounds are described in two files, so a molecule such as H₂ can be reported
        // from either; the place tells them apart.
        if (language == "ENG" && load("ElementData/CompoundData") is string inventory)
            foreach (var c in JsonMapper.FromJson<CompoundList>(inventory).compoundDataList.Where(c => OneElement(c.formula)))
                foreach (var text in new[] { c.name, c.desc, c.usage })
                    texts.Add(new($"CompoundData {c.formula}", text));
        return texts;
    }
}
