using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One chapter: a map of level cards. Its name is the chapter id.</summary>
public sealed class ChapterScrob : ContentRecord
{
    /// <summary>Chapter title; its English text, spaces turned to "_", keys the chapter intro's played flag.</summary>
    public LocalStruct chapterName = new();

    /// <summary>Music of the chapter map.</summary>
    public string musicName = string.Empty;

    /// <summary>Background picture of the chapter map.</summary>
    public Sprite? blueprint;

    /// <summary>The chapter's levels in map order, one per card; the first is the chapter's first level.</summary>
    public List<ObjectiveStruct> objectives = new();

    /// <summary>Chapter dialogues; the chapter intro plays the first.</summary>
    public List<SequenceStruct> sequence = new();

    /// <summary>The chapter id: the record's name.</summary>
    public string GetChapterId() => name;
}
