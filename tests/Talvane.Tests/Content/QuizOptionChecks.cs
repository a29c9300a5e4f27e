/*
 * Finds picture-quiz options that do not fit the kind of substance the question asks for. Findings
 * reads its files through the given load function, so a caller can pass packaged texts or an
 * altered copy. It takes each question's kind from the English list, traces each option through
 * the glossary to an element, and returns one line per misfit.
 */
using Talvane.Content;
using Talvane.Engine.Content;

namespace Talvane.Tests.Content;

/// <summary>A picture question that asks "Which metal…" offers only metals, one that asks
/// "Which gas…" only gases, in every language; the kind of question is read from the English list.</summary>
public static class QuizOptionChecks
{
    /// <summary>
    /// Metals are defined by exclusion: an element of a type not listed here counts as a metal.
    /// </summary>
    static readonly string[] NotMetals = { StrUtil.NonMetal, StrUtil.NobelGas, StrUtil.Halogen, StrUtil.Metalloid };

    public static List<string> Findings(Func<string, string?> load, string language)
    {
        var findings = new List<string>();
        // A language without a picture quiz has nothing to check and yields no findings.
        if (load("Text/Quiz/Images_" + language) is not string text) return findings;
        var glossary = Glossary.Load(load, language);
        var elements = JsonMapper.FromJson<ElementList>(load("ElementData/data")!).elementDataList;
        var english = JsonMapper.FromJson<ImagesQuestList>(load("Text/Quiz/Images_ENG")!).imagesQuestList;
        foreach (var q in JsonMapper.FromJson<ImagesQuestList>(text).imagesQuestList)
        {
            // Questions are matched by symbol. One without an English counterpart becomes empty
            // text, fits neither prefix and is skipped.
            string asked = english.Find(e => e.Symbol == q.Symbol)?.Question ?? "";
            Func<ElementData, bool>? fits =
                asked.StartsWith("Which metal", StringComparison.Ordinal) ? e => !NotMetals.Contains(e.type) :
                asked.StartsWith("Which gas", StringComparison.Ordinal) ? e => e.phase == "Gas" : null;
            if (fits == null) continue;
            foreach (var option in new[] { q.RightAnswer, q.Option1, q.Option2, q.Option3 })
            {
                // The option must equal a glossary name exactly, and that entry's key is the
                // element symbol. An option that leads to no element is passed over.
                string? symbol = glossary.elements.Find(e => e.name == option)?.key;
                var element = elements.Find(e => e.symbol == symbol);
                if (element != null && !fits(element))
                    findings.Add($"Images_{language} {q.Symbol}: \"{option}\" offered for \"{asked}\"");
            }
        }
        return findings;
    }
}
