#!/usr/bin/env bash
# Screenshots of the shop in both languages, from the window scripts under tests/scripts (scripted runs step fixed
# frames of 1/90 s, so each shot is the same every time):
#   shop_open      page 1 of a fresh store with 250 coins
#   shop_page3     page 3, the level blades, at level order 5 (one video badge, three level locks)
#   shop_nocoins   the "金币不足" message after paging to the end and back and tapping a 300-coin blade
# Usage: tools/shop-screenshots.sh [OUT_DIR]   (default: screenshots/). Without a display it uses xvfb-run.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/screenshots}"
mkdir -p "$out"
run=("$root/snipsnap")
if [[ -z "${DISPLAY:-}" ]] && command -v xvfb-run >/dev/null 2>&1; then
  run=(xvfb-run -a -s "-screen 0 1280x1024x24" "$root/snipsnap")
fi
shots=("shop_open shop_open 300" "shop_page3 shop_page3 400" "shop_nocoins shop_pages_and_no_coins 660")
for lang in English ChineseSimplified; do
  for shot in "${shots[@]}"; do
    read -r name script frames <<<"$shot"
    data="$(mktemp -d)"
    "${run[@]}" --lang "$lang" --data-dir "$data" --frames "$frames" --script "$root/tests/scripts/$script.txt" \
      --set-pref Coins=250 --set-pref levelOrder=5 --screenshot "$out/${name}_$lang.png" >/dev/null 2>&1
    rm -rf "$data"
    echo "$out/${name}_$lang.png"
  done
done
