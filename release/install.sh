#!/usr/bin/env bash
# Installs Orbweld for the current user, as other desktop games are: the game under
# ~/.local/lib/orbweld, a command in ~/.local/bin, the icon and a menu entry under ~/.local/share
# (or $XDG_DATA_HOME). Run it from the unpacked folder:
#   ./install.sh               install (or update an earlier install)
#   ./install.sh --uninstall   remove exactly what an install wrote; the player's progress stays
# It writes no file it did not write before: a file of another program in one of its places stops
# it before anything changes.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
[[ -n "${HOME:-}" && "$HOME" == /* ]] || { echo "install: HOME is not set to a folder; nothing was changed" >&2; exit 2; }
data="${XDG_DATA_HOME:-$HOME/.local/share}"
[[ "$data" == /* ]] || { echo "install: XDG_DATA_HOME must be an absolute path; nothing was changed" >&2; exit 2; }
game="$HOME/.local/lib/orbweld"
command_link="$HOME/.local/bin/orbweld"
icon="$data/icons/hicolor/256x256/apps/orbweld.png"
entry="$data/applications/orbweld.desktop"
manifest="$game/.installed-by-orbweld"

case "${1:-}" in
    "") mode=install ;;
    --uninstall) mode=uninstall ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install: unknown option '$1' (--uninstall, --help)" >&2; exit 2 ;;
esac

# What an earlier install wrote, as "sha256  path" lines.
declare -A written=()
if [[ -f "$manifest" ]]; then
    while read -r sum path; do written["$path"]="$sum"; done < "$manifest"
fi

ours() {  # a path is ours when an install wrote it and nobody has changed it since
    local path="$1"
    [[ -n "${written[$path]:-}" ]] || return 1
    if [[ -L "$path" ]]; then [[ "${written[$path]}" == "link:$(readlink "$path")" ]]; return; fi
    [[ -f "$path" ]] && [[ "$(sha256sum "$path" | cut -d' ' -f1)" == "${written[$path]}" ]]
}

if [[ "$mode" == uninstall ]]; then
    [[ -f "$manifest" ]] || { echo "install: no install of Orbweld found in $game; nothing was changed" >&2; exit 1; }
    for path in "$command_link" "$icon" "$entry"; do
        if [[ -e "$path" || -L "$path" ]]; then
            if ours "$path"; then rm -f "$path"; else echo "install: $path was changed since the install; left in place"; fi
        fi
    done
    rm -rf "$game"
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
    echo "install: Orbweld removed (the player's progress in $data/orbweld is kept)"
    exit 0
fi

[[ -x "$here/Orbweld" && -f "$here/orbweld.png" && -f "$here/orbweld.desktop" ]] \
    || { echo "install: run me from the unpacked orbweld-linux-x64 folder (Orbweld, orbweld.png and orbweld.desktop beside me)" >&2; exit 2; }

# Every place must be free or ours before anything is written.
refused=0
for path in "$command_link" "$icon" "$entry"; do
    if [[ -e "$path" || -L "$path" ]] && ! ours "$path"; then
        echo "install: $path is there and was not written by this installer; move it away first" >&2
        refused=1
    fi
done
if [[ -e "$game" && ! -f "$manifest" ]]; then
    echo "install: $game is there and was not written by this installer; move it away first" >&2
    refused=1
fi
((refused == 0)) || { echo "install: nothing was changed" >&2; exit 1; }

staging="$(mktemp -d "$HOME/.local/orbweld-install.XXXXXX" 2>/dev/null || { mkdir -p "$HOME/.local" && mktemp -d "$HOME/.local/orbweld-install.XXXXXX"; })"
trap 'rm -rf "$staging"' EXIT
cp -a "$here/." "$staging/"
rm -rf "$game"
mkdir -p "$(dirname "$game")"
mv "$staging" "$game"
trap - EXIT

mkdir -p "$(dirname "$command_link")" "$(dirname "$icon")" "$(dirname "$entry")"
ln -sfn "$game/Orbweld" "$command_link"
cp "$here/orbweld.png" "$icon"
# The menu's entry starts the game by its full path: a menu does not search PATH as a shell does.
sed -e "s|^Exec=.*|Exec=\"$game/Orbweld\"|" -e "s|^Icon=.*|Icon=$icon|" "$here/orbweld.desktop" > "$entry"
chmod 644 "$entry" "$icon"

{
    echo "link:$(readlink "$command_link") $command_link"
    echo "$(sha256sum "$icon" | cut -d' ' -f1) $icon"
    echo "$(sha256sum "$entry" | cut -d' ' -f1) $entry"
} > "$manifest"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
echo "install: Orbweld is installed in $game; start it from the menu or with $command_link"
