#!/usr/bin/env bash
# Screenshots of every screen in both languages: tools/screenshots.sh [SCREEN...]
# Each screen runs the game in a virtual display (xvfb-run) from a fresh data folder, opens the screen with
# --show once the first level stands, and saves screenshots/SCREEN-LANGUAGE.png. Other parts of the game add their
# screen names to SCREENS below (and to the showcase's table in the game).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/screenshots"
SCREENS=(menu menu-offers hud bonus-knife pickup level-won win knife chest mystery fail settings levels message
  shop shop-gain shop-levels shop-nocoins chest-level pull-pin pull-pin-bomb jigsaw align falling-blocks noughts-crosses shooting-first shooting lottery find-object find-object-open
  lottery-later lottery-won signin signin-reward weapon-try weapon-try-video quit exit-panel)
LANGS=(English ChineseSimplified)
if [[ $# -gt 0 ]]; then SCREENS=("$@"); fi
command -v xvfb-run >/dev/null || { echo "screenshots need xvfb-run (apt-get install xvfb xauth)" >&2; exit 1; }
mkdir -p "$out"
# Build once before the parallel runs.
"$root/snipsnap" --help >/dev/null
# The place of a mini-game template in the cadence's order (content/MiniGames/order.txt), counted from 0.
at() { grep -v '^#' "$root/content/MiniGames/order.txt" | grep -v '^[[:space:]]*$' | grep -nx "$1" | cut -d: -f1 | awk '{ print $1 - 1 }'; }
export -f at
shot() {
  local screen="$1" lang="$2" data frames=260 show=(--show "$1") level=()
  # The mini-game levels as they play: the first chest (it plays at once), pull-the-pin levels after the play button.
  local play=(--script "$root/tools/scripts/press_play.txt")
  case "$screen" in
    chest-level) show=(); frames=300; level=(--set-pref EnableChest=1 --set-pref VchestLevelCount=0) ;;
    pull-pin) show=("${play[@]}"); frames=330; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at P02)") ;;
    jigsaw) show=("${play[@]}"); frames=330; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at J01)") ;;
    align) show=("${play[@]}"); frames=330; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at A01)") ;;
    pull-pin-bomb) show=("${play[@]}"); frames=330; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at P08)") ;;
    falling-blocks) show=("${play[@]}"); frames=330; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at T01)") ;;
    noughts-crosses) show=("${play[@]}"); frames=330; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at N01)") ;;
    # Find the object: mid-shuffle, and a box opened by the autoplay.
    find-object) show=("${play[@]}"); frames=300; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at F02)") ;;
    find-object-open) show=(--autoplay); frames=295; level=(--set-pref VTotalLevel=1 --set-pref VMiniGameCount="$(at F02)") ;;
  esac
  data="$(mktemp -d)"
  # The shooting gallery is a level, not a screen: the first mystery level under its hint, and a later one played
  # by the autoplay a moment after its first shots.
  case "$screen" in
    shooting-first) show=(); level=(--set-pref MysteryLevel=1 --set-pref currentMysteryLevel=0) ;;
    shooting) show=(--autoplay); level=(--set-pref MysteryLevel=1 --set-pref currentMysteryLevel=2) ;;
  esac
  xvfb-run -a -s "-screen 0 1280x1024x24" "$root/snipsnap" --frames "$frames" --data-dir "$data" --lang "$lang" \
    --set-pref Coins=1250 --set-pref levelOrder=4 --set-pref VlevelCount=4 "${level[@]}" \
    "${show[@]}" --screenshot "$out/$screen-$lang.png" >"$data/run.log" 2>&1 \
    || { echo "FAILED $screen $lang (log: $data/run.log)" >&2; return 1; }
  rm -rf "$data"
  echo "$out/$screen-$lang.png"
}
export -f shot
export root out
for s in "${SCREENS[@]}"; do for l in "${LANGS[@]}"; do echo "$s $l"; done; done \
  | xargs -P 4 -L 1 bash -c 'shot "$0" "$1"'
