#!/usr/bin/env bash
# Screenshots of the shop in both languages: page 1 with a fresh store and 250 coins, and page 3 (the level blades)
# at level order 5. Usage: tools/shop-screenshots.sh [OUT_DIR]   (default: screenshots/)
# Without a display it runs the window under xvfb-run.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/screenshots}"
mkdir -p "$out"
run=("$root/snipsnap")
if [[ -z "${DISPLAY:-}" ]] && command -v xvfb-run >/dev/null 2>&1; then
  run=(xvfb-run -a -s "-screen 0 1280x1024x24" "$root/snipsnap")
fi
for lang in English ChineseSimplified; do
  for shot in open page3; do
    data="$(mktemp -d)"
    "${run[@]}" --lang "$lang" --data-dir "$data" --frames 400 --script "$root/tests/scripts/shop_$shot.txt" \
      --set-pref Coins=250 --set-pref levelOrder=5 --screenshot "$out/shop_${shot}_$lang.png" >/dev/null 2>&1
    rm -rf "$data"
    echo "$out/shop_${shot}_$lang.png"
  done
done
