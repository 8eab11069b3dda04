using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>The painted surroundings of the stand-alone puzzles: the backdrop, the board's frame and a block's bevel.</summary>
internal static class PuzzleArt
{
    /// <summary>A warm, dark backdrop with a faint wax-print motif and a soft light in the middle.</summary>
    public static Sprite Backdrop() => Sprite.FromSvg("puzzle-backdrop", """
        <svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">
        <defs>
        <radialGradient id="light" cx="0.5" cy="0.48" r="0.75"><stop offset="0" stop-color="#5A3620"/><stop offset="0.6" stop-color="#3A2314"/><stop offset="1" stop-color="#1E120A"/></radialGradient>
        <pattern id="motif" width="120" height="120" patternUnits="userSpaceOnUse">
        <path d="M60 8 L112 60 L60 112 L8 60 Z" fill="none" stroke="#F3E6C8" stroke-width="3"/>
        <circle cx="60" cy="60" r="14" fill="none" stroke="#FFC93C" stroke-width="3"/>
        <circle cx="0" cy="0" r="9" fill="#F3E6C8"/><circle cx="120" cy="0" r="9" fill="#F3E6C8"/>
        <circle cx="0" cy="120" r="9" fill="#F3E6C8"/><circle cx="120" cy="120" r="9" fill="#F3E6C8"/>
        </pattern>
        </defs>
        <rect width="1920" height="1080" fill="url(#light)"/>
        <rect width="1920" height="1080" fill="url(#motif)" opacity="0.06"/>
        </svg>
        """, new Vector2(1920f, 1080f));

    /// <summary>A carved wooden tray for the sliding blocks, with a darker well where they sit.</summary>
    public static Sprite Tray() => Sprite.FromSvg("puzzle-tray", """
        <svg xmlns="http://www.w3.org/2000/svg" width="400" height="400" viewBox="0 0 400 400">
        <defs>
        <linearGradient id="wood" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#B07A45"/><stop offset="0.5" stop-color="#8A5A2B"/><stop offset="1" stop-color="#5E3A1A"/></linearGradient>
        <linearGradient id="well" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1E120A"/><stop offset="1" stop-color="#3A2314"/></linearGradient>
        </defs>
        <rect x="0" y="0" width="400" height="400" rx="22" fill="url(#wood)"/>
        <rect x="2" y="2" width="396" height="396" rx="20" fill="none" stroke="#F3E6C8" stroke-opacity="0.35" stroke-width="3"/>
        <rect x="12" y="12" width="376" height="376" rx="10" fill="url(#well)"/>
        </svg>
        """, new Vector2(400f, 400f));

    /// <summary>A bevel laid over a block's picture: light on the top and left edges, shade on the others.</summary>
    public static Sprite Bevel() => Sprite.FromSvg("puzzle-bevel", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
        <path d="M0 0 H200 L190 10 H10 V190 L0 200 Z" fill="#FFFFFF" fill-opacity="0.38"/>
        <path d="M200 0 V200 H0 L10 190 H190 V10 Z" fill="#000000" fill-opacity="0.32"/>
        <rect x="0.75" y="0.75" width="198.5" height="198.5" fill="none" stroke="#2A1A10" stroke-width="1.5"/>
        </svg>
        """, new Vector2(200f, 200f));
}
