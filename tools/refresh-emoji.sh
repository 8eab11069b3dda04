#!/usr/bin/env bash
# Rebuilds assets/art/emoji/ from the pinned fluentui-emoji npm package and tools/emoji-manifest.txt.
# Usage: tools/refresh-emoji.sh   (needs bash, npm and tar; run from anywhere)
set -euo pipefail

readonly PACKAGE="fluentui-emoji@1.3.0"

repo_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
manifest="$repo_root/tools/emoji-manifest.txt"
dest="$repo_root/assets/art/emoji"

fail() {
    echo "refresh-emoji: $*" >&2
    exit 1
}

[[ -f "$manifest" ]] || fail "manifest not found: $manifest"
command -v npm >/dev/null || fail "npm is not installed"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "refresh-emoji: fetching $PACKAGE"
tarball="$(cd "$work" && npm pack --silent "$PACKAGE" | tail -n 1)"
[[ -f "$work/$tarball" ]] || fail "npm pack did not produce a tarball for $PACKAGE"
tar -xzf "$work/$tarball" -C "$work"
package_dir="$work/package"
[[ -f "$package_dir/LICENSE" ]] || fail "$PACKAGE has no LICENSE file"

# Check the whole manifest before touching the asset folder, so a bad entry never leaves it half-refreshed.
declare -A source_of=()
problems=0
line_no=0
while IFS= read -r line || [[ -n "$line" ]]; do
    line_no=$((line_no + 1))
    [[ -z "${line//[[:space:]]/}" || "$line" =~ ^[[:space:]]*# ]] && continue
    read -r short path extra <<<"$line"
    if [[ -z "${path:-}" || -n "${extra:-}" ]]; then
        echo "refresh-emoji: $manifest:$line_no: expected '<short-name> <path>', got '$line'" >&2
        problems=$((problems + 1))
    elif [[ ! "$short" =~ ^[a-z0-9]+(-[a-z0-9]+)*$ ]]; then
        echo "refresh-emoji: $manifest:$line_no: short name '$short' is not kebab-case" >&2
        problems=$((problems + 1))
    elif [[ -n "${source_of[$short]:-}" ]]; then
        echo "refresh-emoji: $manifest:$line_no: short name '$short' is listed twice" >&2
        problems=$((problems + 1))
    elif [[ "$path" == /* || "$path" == *..* ]]; then
        echo "refresh-emoji: $manifest:$line_no: '$path' must be a relative path inside the package" >&2
        problems=$((problems + 1))
    elif [[ ! -f "$package_dir/$path" ]]; then
        echo "refresh-emoji: $manifest:$line_no: '$path' is missing from $PACKAGE" >&2
        problems=$((problems + 1))
    else
        source_of[$short]="$path"
    fi
done <"$manifest"
((problems == 0)) || fail "$problems bad manifest line(s); nothing was changed"
((${#source_of[@]} > 0)) || fail "manifest lists no emoji"

mkdir -p "$dest"

# The folder mirrors the manifest: drop art that is no longer listed.
shopt -s nullglob
for existing in "$dest"/*.svg; do
    name="$(basename "$existing" .svg)"
    if [[ -z "${source_of[$name]:-}" ]]; then
        echo "refresh-emoji: removing $name.svg (not in the manifest)"
        rm -f "$existing"
    fi
done

for short in "${!source_of[@]}"; do
    cp "$package_dir/${source_of[$short]}" "$dest/$short.svg"
done
cp "$package_dir/LICENSE" "$dest/LICENSE"

echo "refresh-emoji: copied ${#source_of[@]} emoji and LICENSE to ${dest#"$repo_root"/}"
