#!/usr/bin/env bash
# Plays N autoplay runs (default 20) in a virtual window with a sound server on and counts those that end cleanly
# (exit 0, no ERROR line, the sound device opened) after at least five level changes (six loads of the play scene).
#   tools/soak-sound.sh 20 [FRAMES]
set -uo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs="${1:-20}"
frames="${2:-6000}"
if [[ -z "${PULSE_SERVER:-}" ]]; then
  PULSE_SERVER="$("$root/tools/sound-server.sh")" || exit 1
  export PULSE_SERVER
fi
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
"$root/snipsnap" --help >/dev/null 2>&1 # build once, before the first run
clean=0
for i in $(seq 1 "$runs"); do
  xvfb-run -a "$root/snipsnap" --autoplay --frames "$frames" --seed "$i" --data-dir "$work/d$i" --trace "$work/t$i.jsonl" \
    >"$work/out$i" 2>&1 </dev/null
  code=$?
  loads=$(grep -c '"event":"sceneLoaded","scene":"Gameplay"' "$work/t$i.jsonl" 2>/dev/null)
  opened=$(grep -c "Sound device opened" "$work/out$i")
  errors=$(grep -c "ERROR" "$work/out$i")
  verdict=clean
  if (( code != 0 || loads < 6 || opened == 0 || errors > 0 )); then
    verdict=FAILED
  else
    clean=$((clean + 1))
  fi
  echo "run $i: exit $code, play scene loaded $loads times, sound device opened: $opened, errors: $errors: $verdict"
done
echo "$clean of $runs runs ended cleanly"
(( clean == runs ))
