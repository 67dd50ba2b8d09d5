namespace Corvella.Game.Data;

/// <summary>A row of the chapter sheet: the chapter's stages in play order and the pieces that open it.</summary>
public sealed class ChapterConfigData
{
    public string id = "";
    public string title = "";
    public string[] senarios = [];
    public int req;

    public string ID { get => id; set => id = value; }
    public string Title { get => title; set => title = value; }
    public string[] Senarios { get => senarios; set => senarios = value; }
    public int Req { get => req; set => req = value; }
}

/// <summary>A row of the speech-bubble sheet.</summary>
public sealed class DialogConfigData
{
    public string id = "";
    public string dialog = "";
    public string page = "";
    public string desc = "";
    public string beep = "";

    public string ID { get => id; set => id = value; }
    public string Dialog { get => dialog; set => dialog = value; }
    public string Page { get => page; set => page = value; }
    public string Desc { get => desc; set => desc = value; }
    public string Beep { get => beep; set => beep = value; }
}

/// <summary>A row of the ending sheet.</summary>
public sealed class EndingConfigData
{
    public string id = "";
    public EndingCatagory endingcatagory;
    public string desc = "";
    public string title = "";

    public string ID { get => id; set => id = value; }
    public EndingCatagory EndingCatagoryType { get => endingcatagory; set => endingcatagory = value; }
    public string Desc { get => desc; set => desc = value; }
    public string Title { get => title; set => title = value; }
}

/// <summary>A row of the item sheet.</summary>
public sealed class InvConfigData
{
    public string id = "";
    public string name = "";

    public string ID { get => id; set => id = value; }
    public string Name { get => name; set => name = value; }
}

/// <summary>A row of the slot sheet: one ending of a slot with its items; the slot id only on the slot's first row.</summary>
public sealed class SlotConfigData
{
    public string id = "";
    public string ending = "";
    public string[] inv = [];

    public string ID { get => id; set => id = value; }
    public string Ending { get => ending; set => ending = value; }
    public string[] Inv { get => inv; set => inv = value; }
}

/// <summary>A row of the stage sheet.</summary>
public sealed class StageConfigData
{
    public string id = "";
    public string title = "";
    public string question = "";
    public string bgm = "";
    public HiddenType hiddentype;
    public string hiddenhint = "";

    public string ID { get => id; set => id = value; }
    public string Title { get => title; set => title = value; }
    public string Question { get => question; set => question = value; }
    public string BGM { get => bgm; set => bgm = value; }
    public HiddenType Hidden { get => hiddentype; set => hiddentype = value; }
    public string HiddenHint { get => hiddenhint; set => hiddenhint = value; }
}

/// <summary>A row of the hotspot sheet.</summary>
public sealed class WidgetConfigData
{
    public string id = "";
    public string see = "";
    public string hear = "";
    public string page = "";
    public string inv = "";
    public string beep = "";
    public string extra = "";

    public string ID { get => id; set => id = value; }
    public string See { get => see; set => see = value; }
    public string Hear { get => hear; set => hear = value; }
    public string Page { get => page; set => page = value; }
    public string Inv { get => inv; set => inv = value; }
    public string Beep { get => beep; set => beep = value; }
    public string Extra { get => extra; set => extra = value; }
}

/// <summary>A row of the translation sheet, keyed by the simplified-Chinese text.</summary>
public sealed class TranslationConfigData
{
    public string key = "";
    public string zhtw = "";
    public string en = "";
    public string jp = "";

    public string Key { get => key; set => key = value; }
    public string ZHTW { get => zhtw; set => zhtw = value; }
    public string EN { get => en; set => en = value; }
    public string JP { get => jp; set => jp = value; }
}
