using System.Globalization;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>The usage title and description of a card's element.</summary>
public readonly record struct UsageTexts(string Title, string Detail);

/// <summary>
/// What a front card writes in the learner's language: its usage texts, the element's place in
/// the periodic table and the narration caption. A card the learner's card file lacks, or a
/// text it leaves empty, reads English; a card no file knows shows the element's name as its
/// title and no description.
/// </summary>
public static class CardTexts
{
    public const string GroupKey = "card.group";
    public const string PeriodKey = "card.period";
    public const string CaptionKey = "card.caption";
    public const string CategoryKey = "category.";

    public static UsageTexts Usage(string symbol, string elementName)
    {
        var own = CardData.GetCardDesc(symbol);
        var english = Complete(own) ? null : English(symbol);
        string title = Either(own?.usage_title, english?.usage_title);
        string detail = Either(own?.usage_desc, english?.usage_desc);
        return new UsageTexts(title.Length > 0 ? title : Name(symbol, elementName), detail);
    }

    /// <summary>The element's name as the learner's card file writes it, else the element data's.</summary>
    public static string Name(string symbol, string elementName)
    {
        var own = CardData.GetCardDesc(symbol)?.name;
        return string.IsNullOrEmpty(own) ? elementName : own;
    }

    /// <summary>Three lines: the group in both numberings, the period and the category.</summary>
    public static string Place(Runtime runtime, ElementData e)
    {
        var texts = UiTexts.Of(runtime).File(CameraTexts.Table);
        return texts[GroupKey] + " " + e.newGroupNumber + "(" + e.oldGroupNumber + ")\n"
               + texts[PeriodKey] + " " + e.period + "\n"
               + Category(texts, e.type);
    }

    /// <summary>The narration caption: name, atomic number and symbol.</summary>
    public static string Caption(Runtime runtime, ElementData e, string name) =>
        UiTexts.Of(runtime).File(CameraTexts.Table)[CaptionKey]
            .Replace("{name}", name, StringComparison.Ordinal)
            .Replace("{number}", e.atomicNumber.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{symbol}", e.symbol, StringComparison.Ordinal);

    static string Category(UiTextFile texts, string type)
    {
        int index = IndexOf(type);
        return index < 0 ? type : texts[CategoryKey + (index + 1).ToString(CultureInfo.InvariantCulture)];
    }

    static int IndexOf(string type)
    {
        for (int i = 0; i < StrUtil.FilterOrder.Count; i++)
            if (StrUtil.FilterOrder[i] == type) return i;
        return -1;
    }

    static bool Complete(DescriptionData? d) => d != null && d.usage_title.Length > 0 && d.usage_desc.Length > 0;

    static string Either(string? own, string? english) =>
        !string.IsNullOrEmpty(own) ? own : english ?? "";

    static DescriptionData? English(string symbol)
    {
        var controller = ARController.Instance;
        if (controller == null || controller.IsDestroyed) return null;
        return DescriptionFiles.Of(controller.Runtime).Find(controller.appData?.descEnglish, d => d.symbol == symbol);
    }
}
