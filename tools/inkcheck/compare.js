'use strict';
// One node process for a whole comparison: dumps every file with inkjs into WORK/inkjs/NAME.json
// (or NAME.err when inkjs rejects it) and rewrites our dumps WORK/ours/NAME.json in the same JSON
// layout into WORK/canon/NAME.json, so that a plain diff shows only real differences.
//
//   node compare.js WORK FILE...

const fs = require('fs');
const path = require('path');
const { compile, dump, format } = require('./dump');

const [work, ...files] = process.argv.slice(2);
for (const dir of ['inkjs', 'canon']) fs.mkdirSync(path.join(work, dir), { recursive: true });
const notes = [];
for (const file of files) {
  const name = path.basename(file);
  const result = compile(fs.readFileSync(file, 'utf8'), file);
  if (result.errors) fs.writeFileSync(path.join(work, 'inkjs', name + '.err'), result.errors.join('\n') + '\n');
  else fs.writeFileSync(path.join(work, 'inkjs', name + '.json'), format(dump(result.story, file, {}, notes)));

  const ours = path.join(work, 'ours', name + '.json');
  if (fs.existsSync(ours)) {
    fs.writeFileSync(path.join(work, 'canon', name + '.json'), format(JSON.parse(fs.readFileSync(ours, 'utf8'))));
  }
}
if (notes.length > 0) fs.writeFileSync(path.join(work, 'inkjs.notes'), notes.join('\n') + '\n');
